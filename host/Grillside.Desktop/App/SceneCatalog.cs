using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Placeholder;
using Grillside.Engine.Scene;
using Grillside.Scene;

namespace Grillside.Desktop.App;

/// <summary>The one place that says which scenes the game has and which one it starts with.</summary>
public static class SceneCatalog
{
    /// <summary>The scene loaded at start-up.</summary>
    public const int FirstScene = 0;

    public static void Register(SceneManager scenes, string set = SceneCatalogNames.Kitchen)
    {
        if (set == SceneCatalogNames.Placeholder) scenes.Register(FirstScene, PlaceholderScene.Build);
        else KitchenScene.Register(scenes);
    }
}
