/*
 * Runs the whole asset build from one command-line argument, the output folder. Sprite sets are
 * written first, one set at a time, then the sounds in a single batch. The path of each file
 * written is printed relative to that folder.
 */
using Grillside.AssetGen.Audio;
using Grillside.AssetGen.Sounds;
using Grillside.AssetGen.Sprites;
using Raylib_cs;

namespace Grillside.AssetGen;

/// <summary>Entry point: regenerates every Grillside sound and sprite into the given assets folder.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        // A wrong argument count ends with exit code 2 before any writer is created; a completed
        // run returns 0.
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: dotnet run --project tools/Grillside.AssetGen -- <assets dir>");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Made absolute so both writers and the relative paths printed below share one base.
        string root = Path.GetFullPath(args[0]);
        var sprites = new SpriteWriter(root);
        ISpriteSet[] sets = [new AppIconSet(), new UiSpriteSet(), new SwitchSpriteSet(), new MenuIconSet(), new SocialIconSet(), new AudioIconSet(), new SeasoningIconSet(), new AdIconSet(), new OrderIconSet()];
        foreach (var set in sets)
        {
            foreach (string path in sprites.Write(set))
            {
                Console.WriteLine(Path.GetRelativePath(root, path));
            }
        }

        ISound[] sounds = [new ClickSound(), new CutSound(), new FireSound(), new PourSound(), new CompleteSound(), new MealSound(), new MusicTrack(), new StarSound()];
        foreach (string path in new SoundWriter(root).Write(sounds))
        {
            Console.WriteLine(Path.GetRelativePath(root, path));
        }

        return 0;
    }
}
