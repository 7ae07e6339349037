using Platform.Hosting;
using Platform.Objects;
using Tavren.Manager;

namespace Game.Tests.Services;

/// <summary>Shared set-up: a fresh host with no managers left from an earlier test.</summary>
internal static class ServiceTestKit
{
    public static HeadlessHost NewHost()
    {
        SingletonRegistry.ClearAll();
        return new HeadlessHost();
    }

    public static T Make<T>() where T : Singleton<T>, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    /// <summary>The log without the stand-ins' own event lines: what the game itself wrote.</summary>
    public static List<string> GameLines(HeadlessHost host) =>
        host.LogLines.Where(l => !l.StartsWith("Games service:") && !l.StartsWith("Authentication:") && !l.StartsWith("Ads:")).ToList();

    public static void StepSeconds(HeadlessHost host, double seconds) =>
        host.Step((int)Math.Ceiling(seconds / HeadlessHost.DefaultDelta) + 1);
}
