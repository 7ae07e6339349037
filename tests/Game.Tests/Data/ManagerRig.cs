using Platform.Hosting;
using Platform.Objects;
using Platform.Storage;
using Tavren;
using Tavren.Manager;
using Tavren.Services;

namespace Game.Tests.Data;

/// <summary>
/// A headless loop with the managers the data manager leans on (clock, leaderboard), as the boot
/// scene has them, and the games service active so that score reports go through. The store can be
/// seeded before the data manager loads the record.
/// </summary>
internal sealed class ManagerRig : IDisposable
{
    public ManagerRig(DateTime now, string? dataFolder = null, Action<SettingsStore>? seed = null)
    {
        Host = new HeadlessHost(wallClock: now, dataFolder: dataFolder);
        seed?.Invoke(Host.Loop.Settings);
        GamesService.Current.Activate();
        var managers = new SceneObject("Managers");
        managers.AddComponent<TimeManager>();
        managers.AddComponent<GooglePlayManager>();
        Data = managers.AddComponent<GameDataManager>();
    }

    public HeadlessHost Host { get; }

    public GameDataManager Data { get; }

    public UserSaveData Record => Data.ClientUserData;

    /// <summary>Runs the first frame: the managers' start hooks, the data manager's new-day check among them.</summary>
    public ManagerRig Started()
    {
        Host.Step();
        return this;
    }

    /// <summary>The scores the leaderboard heard of so far, from its report lines in the log.</summary>
    public List<int> ReportedScores()
    {
        string prefix = "Code - ^" + ServiceSettings.LeaderboardId + "^ ";
        return Host.LogLines.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).Select(l => int.Parse(l[prefix.Length..])).ToList();
    }

    public void Dispose() => Host.Dispose();
}
