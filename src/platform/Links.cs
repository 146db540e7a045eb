using Grillside.Engine;

namespace Grillside.Game.Platform;

/// <summary>Hands a link to the host's opener; a host without one gets a log line instead.</summary>
public static class Links
{
    /// <summary>Opens <paramref name="url"/> through <see cref="IApplicationServices"/>; false when there is none or it refused.</summary>
    public static bool Open(World world, string url)
    {
        if (world.Services.Find<IApplicationServices>() is { } app) return app.OpenUrl(url);
        world.Log.Write($"No link opener: '{url}' was not opened.");
        return false;
    }
}
