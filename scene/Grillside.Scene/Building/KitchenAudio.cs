using Grillside.Engine.Scene;

namespace Grillside.Scene.Building;

/// <summary>What the audio builder made: the template the director instantiates its music manager from.</summary>
internal sealed record KitchenAudio(GameObject MusicTemplate);
