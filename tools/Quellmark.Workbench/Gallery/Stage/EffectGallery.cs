namespace Quellmark.Workbench;

/// <summary>A film strip of every effect in the content, a few to a sheet.</summary>
public static class EffectGallery
{
    private const int EffectsPerSheet = 10;

    [Gallery("effects/all")]
    public static void All(Page page)
    {
        using var driver = Driver.Empty();
        foreach (var file in EffectRecipe.Names.GroupBy(name => name[..name.LastIndexOf('/')].Replace('/', '-')))
        {
            foreach (var (index, names) in file.Chunk(EffectsPerSheet).Index())
            {
                page.Strip(Filmstrip.Effects(names), $"{file.Key}-{index + 1}");
            }
        }

        driver.World.ThrowFailures();
    }
}
