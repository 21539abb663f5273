namespace Quellmark.Engine.Tests;

/// <summary>
/// Tests that count the garbage of drawing go alone, after the others: the bitmaps of worlds without a window are kept
/// in one cache for the whole run, which the tests drawing beside them fill too, and a mask that it gave back over its
/// budget meanwhile was made again, and counted, in a measured frame (8,080 bytes, now and then, on a loaded machine).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GarbageCountedAlone
{
    public const string Name = "Garbage counted alone";
}
