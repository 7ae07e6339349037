using Platform.Logging;

namespace Platform.Tweens;

/// <summary>
/// Tween-phase service: advances every playing <see cref="MotionPlayer"/> of the loop. Players join when
/// they start and leave when they stop; the list is compacted in place, so a frame allocates nothing.
/// A player started during the walk (by another's completion) joins the walk of the next frame.
/// </summary>
public sealed class MotionRunner : ILoopService
{
    private static bool s_warned;
    private readonly List<MotionPlayer> _players = new(64);

    public LoopPhase Phase => LoopPhase.Tweens;

    /// <summary>Players currently on the list (playing, or stopped since the last walk).</summary>
    public int Count => _players.Count;

    public void Run(GameLoop loop)
    {
        long frame = loop.Clock.FrameCount;
        float delta = loop.Clock.Delta, unscaled = loop.Clock.UnscaledDelta;
        int count = _players.Count;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var p = _players[read];
            if (p.IsPlaying && p.IsAlive)
            {
                if (p.IsLive && p.StartFrame != frame) p.Advance(delta, unscaled);
            }
            if (p.IsPlaying && p.IsAlive) _players[write++] = p;
            else p.InRunner = false;
        }
        for (int read = count; read < _players.Count; read++) _players[write++] = _players[read];
        _players.RemoveRange(write, _players.Count - write);
    }

    internal static void Register(GameLoop? loop, MotionPlayer player)
    {
        if (player.InRunner) return;
        var runner = loop?.GetService<MotionRunner>();
        if (runner is null)
        {
            if (!s_warned)
            {
                s_warned = true;
                Log.Write("No motion runner is installed on the loop: animations will not move.");
            }
            return;
        }
        player.InRunner = true;
        runner._players.Add(player);
    }
}
