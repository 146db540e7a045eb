namespace Grillside.Engine.Preferences;

/// <summary>The desktop families whose folder conventions <see cref="AppPaths"/> follows.</summary>
internal enum HostPlatform
{
    /// <summary>Linux and other Unix-likes: the XDG base directory conventions.</summary>
    Linux,

    /// <summary>Windows: the known folders.</summary>
    Windows,

    /// <summary>macOS: ~/Library/Application Support.</summary>
    MacOS,
}
