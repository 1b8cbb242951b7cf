namespace Dunmarrow.Engine.Hosting;

/// <summary>What a script line does.</summary>
public enum ScriptVerb
{
    /// <summary>Let a number of frames run; both <c>wait S</c> and <c>frames N</c> become this.</summary>
    Frames,
    Press,
    Click,
    Key,
    Shot,
    Dump,
    Quit,
}
