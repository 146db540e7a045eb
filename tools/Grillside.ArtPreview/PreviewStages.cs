/*
 * Pairs each picture's name with the method that builds its stage. Names select stages on the
 * command line and become file names, so they must stay unique, and the order here is the order of
 * rendering. Listing the entries builds nothing; a stage is built only when its delegate is
 * called.
 */
namespace Grillside.ArtPreview;

/// <summary>The list of preview pictures, by name.</summary>
internal static class PreviewStages
{
    public static IEnumerable<(string Name, Func<Stage> Build)> All()
    {
        yield return ("hero", HeroStage.Build);
        yield return ("stall", StallStage.Build);
        yield return ("street", StreetStage.Build);
        yield return ("cars", CarStage.Build);
        yield return ("kitchen", KitchenStage.Build);
        yield return ("ingredients", IngredientStage.Build);
        yield return ("tools", ToolsStage.Build);
        yield return ("detail", DetailStage.Build);
        yield return ("characters", CharacterStage.Build);
        yield return ("faces", CharacterStage.BuildFront);
    }
}
