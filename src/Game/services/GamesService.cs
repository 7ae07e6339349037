using Platform;
using Platform.Logging;
using Platform.Objects;
using Platform.Tasks;

namespace Tavren.Services;

/// <summary>
/// The games service as this machine has it: a local stand-in. Once activated it is the social
/// platform the leaderboard reports go through. Sign-in, the server-side code and reports answer
/// through their callbacks one frame later, as a service across the network would never answer at
/// once. Reports land in <see cref="Leaderboard"/>, a file in the data folder.
/// </summary>
public sealed class GamesService
{
    private static readonly LoopLocal<GamesService> s_current = new(loop => new GamesService(loop));

    private LeaderboardScreen? _screen;
    private string? _code;
    private int _codesIssued;

    private GamesService(GameLoop loop) =>
        Leaderboard = new LeaderboardFile(Path.Combine(loop.DataFolder, ServiceSettings.LeaderboardFileName));

    /// <summary>The service of the running loop, made on first use.</summary>
    public static GamesService Current => s_current.Get();

    /// <summary>How the next sign-in ends. Tests set it; a player here always gets through.</summary>
    public GamesSignInResult NextSignIn { get; set; } = GamesSignInResult.Success;

    /// <summary>When set, reports complete unsuccessfully and are not kept.</summary>
    public bool ReportsFail { get; set; }

    /// <summary>Activated: it is the social platform, so reports and the signed-in flag go through it.</summary>
    public bool IsActivated { get; private set; }

    /// <summary>The local user's signed-in flag.</summary>
    public bool LocalUserSignedIn { get; private set; }

    /// <summary>Server-side codes asked for so far.</summary>
    public int ServerCodeRequests { get; private set; }

    /// <summary>Whether the last request for a server code asked for a fresh one.</summary>
    public bool LastCodeRequestForcedRefresh { get; private set; }

    public LeaderboardFile Leaderboard { get; }

    /// <summary>The leaderboard screen while it is open.</summary>
    public LeaderboardScreen? OpenLeaderboard => _screen is { IsAlive: true, IsOpen: true } ? _screen : null;

    public void Activate()
    {
        if (IsActivated) return;
        IsActivated = true;
        Log.Write("Games service: activated as the social platform.");
    }

    /// <summary>Signs the player in; <paramref name="callback"/> hears how it ended.</summary>
    public void SignIn(Action<GamesSignInResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RequireActive();
        var status = NextSignIn;
        Later(() =>
        {
            LocalUserSignedIn = status == GamesSignInResult.Success;
            callback(status);
        }).Forget();
    }

    /// <summary>
    /// Hands out a one-time code the game's server side can trade for the player's identity.
    /// Without a signed-in player the code is empty.
    /// </summary>
    public void RequestServerCode(bool forceRefresh, Action<string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RequireActive();
        ServerCodeRequests++;
        LastCodeRequestForcedRefresh = forceRefresh;
        Later(() =>
        {
            if (!LocalUserSignedIn) { callback(string.Empty); return; }
            if (forceRefresh || _code is null) _code = $"local-code-{++_codesIssued}";
            callback(_code);
        }).Forget();
    }

    /// <summary>
    /// Reports a score to a leaderboard; <paramref name="callback"/> hears whether it was kept.
    /// The stand-in keeps reports whether or not anyone is signed in.
    /// </summary>
    public void PostScore(long score, string board, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentException.ThrowIfNullOrEmpty(board);
        RequireActive();
        var date = GameLoop.Current.WallClock.LocalNow;
        Later(() => callback(Keep(score, board, date))).Forget();
    }

    /// <summary>Opens the leaderboard screen of one leaderboard, which the player closes.</summary>
    public void ShowLeaderboardScreen(string board)
    {
        RequireActive();
        if (!LocalUserSignedIn)
        {
            Log.Write("Games service: the leaderboard needs a signed-in player.");
            return;
        }
        if (OpenLeaderboard is not null) return;
        var rows = Leaderboard.Best(board, ServiceSettings.LeaderboardRows);
        var holder = new SceneObject("LocalLeaderboard");
        holder.MakePersistent();
        _screen = holder.AddComponent<LeaderboardScreen>();
        _screen.Show(board, rows);
    }

    private bool Keep(long score, string board, DateTime date)
    {
        if (ReportsFail) return false;
        try
        {
            Leaderboard.Add(board, new LeaderboardEntry(score, date));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Games service: the report of {score} could not be kept ({e.Message}).");
            return false;
        }
    }

    private void RequireActive()
    {
        if (!IsActivated) throw new InvalidOperationException("The games service is not activated: no social platform is set.");
    }

    private static async Task Later(Action answer)
    {
        await Wait.NextFrame();
        answer();
    }
}
