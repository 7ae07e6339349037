using System.Runtime;

namespace Platform.Hosting;

/// <summary>
/// Most of a start's time after the window opens goes to the runtime compiling our code on first use.
/// This records which methods a start compiles, in a file of the data folder, and from the next start
/// on has the runtime compile them ahead on a spare core while the window opens. A folder that cannot
/// be written only loses the head start.
/// </summary>
public static class StartupJit
{
    public const string ProfileFile = "startup.jitprofile";

    public static void Begin(string dataFolder)
    {
        try { Directory.CreateDirectory(dataFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(ProfileFile);
    }
}
