using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Hosting;

namespace Dunmarrow.Engine.Tests.Hosting;

/// <summary>An automatic player that only notes when it was asked to act.</summary>
internal sealed class JournalPlayer(List<string> journal) : IAutoplay
{
    public string Summary => "played";

    public void BeforeFrame(World world) => journal.Add("player");
}
