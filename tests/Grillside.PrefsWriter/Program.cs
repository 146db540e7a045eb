using System.Globalization;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;

// Usage: Grillside.PrefsWriter <file> [keyCount]
// Saves complete value sets to <file> forever, alternating every key = 1 and every key = 2, and
// prints "saved" after the first save so a test knows when to start aiming its kill. Problems the
// preferences code logs go to stderr. Exits when its standard input closes, so a test that dies
// before killing it leaves no writer running.
const int defaultKeyCount = 2000;

if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: Grillside.PrefsWriter <file> [keyCount]");
    return 2;
}

var keyCount = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : defaultKeyCount;
var keys = Enumerable.Range(0, keyCount).Select(i => $"key{i:D5}").ToArray();

var log = new Log();
log.AddSink(new StderrLogSink());
var preferences = new FilePreferences(args[0], log);

var stdinWatcher = new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
})
{
    IsBackground = true,
};
stdinWatcher.Start();

for (var round = 0L; ; round++)
{
    var value = (int)(round % 2) + 1;
    foreach (var key in keys)
    {
        preferences.SetInt(key, value);
    }

    preferences.Save();
    if (round == 0)
    {
        Console.Out.WriteLine("saved");
        Console.Out.Flush();
    }
}
