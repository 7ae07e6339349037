namespace Bench.Window;

/// <summary>One run of a window loop in its own process: start-up (ms), frames per second, CPU ms per frame at the cap, peak memory (MB).</summary>
internal readonly record struct LoopSample(double Startup, double Fps, double CpuPerFrame, double PeakMb);
