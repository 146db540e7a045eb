/*
 * Holds the scene names as constants; HostOptions.Scene defaults to Kitchen.
 */
namespace Grillside.Desktop.CommandLine;

/// <summary>The names --scene accepts.</summary>
public static class SceneCatalogNames
{
    public const string Kitchen = "kitchen";
    public const string Placeholder = "placeholder";
}
