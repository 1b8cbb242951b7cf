using Dunmarrow.Engine.Diagnostics;
using Dunmarrow.Engine.Hosting;

namespace Dunmarrow.App.Tests;

/// <summary>Hands out recording hosts and keeps them, so a test sees which windows the app asked for.</summary>
internal sealed class FakeHostFactory(bool displayAvailable) : IHostFactory
{
    public List<RecordingHost> Created { get; } = [];

    public bool DisplayAvailable => displayAvailable;

    public IFrameHost Create(HostOptions options, Log log)
    {
        var host = new RecordingHost(options);
        Created.Add(host);
        return host;
    }
}
