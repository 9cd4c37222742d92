namespace Snipsnap.Desktop.Soak;

/// <summary>
/// The figures at one point of a soak: levels decided, frames, frames per second since the last point, the managed
/// heap after a full collection, the process's working set, the pool's templates and the data folder's size.
/// </summary>
public readonly record struct SoakCheckpoint(int Levels, long Frames, double FramesPerSecond, double HeapMb, double ProcessMb, int PoolTemplates, double DataFolderMb);
