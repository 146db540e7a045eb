using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;
using Grillside.Game.Advertising;

namespace Grillside.Game.Tests.Support;

/// <summary>The kitchen with a scripted ad network, and the ad lines of the log with the thread each was written on.</summary>
public sealed class AdsKitchen
{
    private AdsKitchen(Kitchen kitchen, ScriptedAdNetwork network, ThreadRecordingSink sink)
    {
        Kitchen = kitchen;
        Network = network;
        Sink = sink;
    }

    public Kitchen Kitchen { get; }

    public ScriptedAdNetwork Network { get; }

    public ThreadRecordingSink Sink { get; }

    public GoogleMobileAdsDemoScript Client => Ads_Script.current?.ads ?? throw new InvalidOperationException("No ads object.");

    public static AdsKitchen Start(IPreferences? preferences = null)
    {
        var network = new ScriptedAdNetwork();
        var log = new Log();
        var sink = new ThreadRecordingSink();
        log.AddSink(sink);
        var k = Kitchen.Start(preferences: preferences, ads: network, log: log);
        k.Host.StepFrame(); // the ads object, cloned at the scene start, starts in the next frame
        return new AdsKitchen(k, network, sink);
    }

    /// <summary>Lets the network answer now and runs the frame whose queue delivers it.</summary>
    public void Answer(Action answer)
    {
        answer();
        Kitchen.Host.StepFrame();
    }

    /// <summary>The log lines written since <paramref name="mark"/> (a count of lines).</summary>
    public IReadOnlyList<string> LinesSince(int mark) => Sink.Lines.Skip(mark).Select(l => l.Text).ToList();

    public int Mark => Sink.Lines.Count;
}
