using Grillside.Game.Platform;

namespace Grillside.Desktop.App;

/// <summary>The program's version as built (the <c>Version</c> of Directory.Build.props).</summary>
internal static class AppVersion
{
    public static string Text { get; } = Application.BuiltVersion(typeof(AppVersion).Assembly);
}
