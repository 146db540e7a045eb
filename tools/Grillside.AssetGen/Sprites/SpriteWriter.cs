using Grillside.AssetGen.Drawing;

namespace Grillside.AssetGen.Sprites;

/// <summary>Renders sprite jobs to PNG files under an assets folder.</summary>
internal sealed class SpriteWriter(string assetsRoot)
{
    /// <summary>Draws and saves every job in the set, returning the paths written.</summary>
    public IEnumerable<string> Write(ISpriteSet set)
    {
        foreach (var job in set.Jobs())
        {
            string path = Path.Combine(assetsRoot, job.RelativePath);
            using var canvas = new Canvas(job.Width, job.Height);
            job.Draw(canvas);
            canvas.SavePng(path);
            yield return path;
        }
    }
}
