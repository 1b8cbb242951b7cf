namespace Dunmarrow.Game.Services;

/// <summary>Why a save code was refused, or an import could not go ahead.</summary>
public enum SaveCodeError
{
    None,
    Empty,
    NotACode,
    NewerFormat,
    BadChecksum,
    Damaged,
    NoImportFile,
    BackupFailed,
}
