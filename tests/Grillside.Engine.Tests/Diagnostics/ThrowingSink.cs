using Grillside.Engine.Diagnostics;

namespace Grillside.Engine.Tests.Diagnostics;

/// <summary>Fails on every line, like a sink whose disk or console went away.</summary>
internal sealed class ThrowingSink : ILogSink
{
    public void WriteLine(string line) => throw new IOException("sink is broken");
}
