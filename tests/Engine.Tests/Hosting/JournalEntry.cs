namespace Dunmarrow.Engine.Tests.Hosting;

/// <summary>Something that writes a line into the journal when disposed, to check what happens at exit and in which order.</summary>
internal sealed class JournalEntry(List<string> journal, string line) : IDisposable
{
    public void Dispose() => journal.Add(line);
}
