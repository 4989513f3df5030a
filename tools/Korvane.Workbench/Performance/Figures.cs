namespace Korvane.Workbench.Performance;

/// <param name="Seconds">From the click in the menu to the first picture of the fly-in.</param>
/// <param name="BarSteps">How many different lengths of the loading bar were drawn.</param>
internal sealed record LoadFigures(float Seconds, int BarSteps);

/// <param name="PlainRate">Pictures a second without shadows.</param>
/// <param name="ShadowedRate">Pictures a second with them.</param>
/// <param name="MedianLogic">Milliseconds.</param>
/// <param name="SlowLogic">The 99th percentile, in milliseconds.</param>
internal sealed record LapFigures(
    float PlainRate, float ShadowedRate, int Triangles, float MedianLogic, float SlowLogic, float BytesPerFrame, int FullCollections);

/// <param name="PeakMemory">The most MiB that the process has had resident since it began.</param>
internal sealed record TrackFigures(LoadFigures Load, LapFigures Lap, float PeakMemory);

/// <summary>MiB. The growths are for each repeat of one race.</summary>
internal sealed record MemoryFigures(float Peak, float HeapGrowth, float ResidentGrowth);
