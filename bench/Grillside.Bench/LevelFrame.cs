namespace Grillside.Bench;

/// <summary>
/// One measured frame of the level bench: its time in milliseconds, the game time it began at (seconds),
/// the level's phase then, and the game's draws, triangles and GPU uploads (meshes and textures) in it
/// (0 for the floor's frames), and where the game's frame spent its time.
/// </summary>
internal readonly record struct LevelFrame(double Ms, double At, string Phase, int Draws = 0, int Triangles = 0, int Uploads = 0, FramePhases? Phases = null);
