using Dunmarrow.Engine.Diagnostics;

namespace Dunmarrow.Engine.Assets;

/// <summary>
/// Pictures, sounds and fonts by path below a content folder, each looked up once and then cached, misses too, so game
/// code may ask for a path every frame. Paths leave out the extension (<c>IMAGENES/FOTO_00000</c>). Loading is for the
/// main thread; <see cref="PictureFromBytes"/> may run on any thread.
/// </summary>
public sealed class AssetStore
{
    /// <summary>Widest and tallest picture accepted from bytes.</summary>
    public const int MaxPictureSide = 4096;

    /// <summary>Largest encoded picture accepted from bytes unless the caller says otherwise.</summary>
    public const int DefaultMaxPictureBytes = 8 << 20;

    private static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] SoundExtensions = [".wav", ".ogg"];

    private readonly Log log;
    private readonly Dictionary<string, Picture?> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip?> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> fonts = new(StringComparer.Ordinal);

    /// <summary>An empty cache over the content folder <paramref name="root"/>; errors go to <paramref name="log"/>.</summary>
    public AssetStore(string root, Log log)
    {
        Root = Path.GetFullPath(root);
        this.log = log;
    }

    /// <summary>The content folder every asset path is below.</summary>
    public string Root { get; }

    /// <summary>Where fonts are looked for when the content folder has none of that name.</summary>
    public IReadOnlyList<string> SystemFontFolders { get; init; } = ["/usr/share/fonts/truetype/dejavu"];

    /// <summary>Pictures read from files and held in the cache.</summary>
    public int LoadedPictureCount { get; private set; }

    /// <summary>Sounds read from files and held in the cache.</summary>
    public int LoadedSoundCount { get; private set; }

    /// <summary>Picture and sound paths remembered as having no usable file.</summary>
    public int MissingCount { get; private set; }

    /// <summary>The picture at <paramref name="path"/>, or null when there is no readable PNG or JPEG file for it.</summary>
    public Picture? LoadPicture(string path)
    {
        if (pictures.TryGetValue(path, out var cached))
        {
            return cached;
        }
        var picture = ReadPicture(path);
        pictures[path] = picture;
        if (picture is null)
        {
            MissingCount++;
        }
        else
        {
            LoadedPictureCount++;
        }
        return picture;
    }

    /// <summary>
    /// A picture from encoded bytes (a download, a capture), checked to be a PNG or JPEG of at most
    /// <see cref="MaxPictureSide"/> pixels a side and <paramref name="maxBytes"/> bytes; null with an error line otherwise.
    /// </summary>
    public Picture? PictureFromBytes(string name, byte[] bytes, int maxBytes = DefaultMaxPictureBytes)
    {
        var picture = CheckPicture(name, bytes, maxBytes, out var problem);
        if (picture is null)
        {
            log.Error($"picture \"{name}\" rejected: it {problem}");
        }
        return picture;
    }

    /// <summary>
    /// The same checks as <see cref="PictureFromBytes"/> without logging, for any thread: null with the reason (to follow
    /// "it ") when the bytes are not a usable picture.
    /// </summary>
    public static Picture? CheckPicture(string name, byte[] bytes, int maxBytes, out string? problem)
    {
        problem = null;
        var width = 0;
        var height = 0;
        if (bytes.Length > maxBytes)
        {
            problem = $"is {bytes.Length} bytes, more than the {maxBytes} allowed";
        }
        else if (!ImageHeader.HasSignature(bytes))
        {
            problem = "is neither PNG nor JPEG";
        }
        else if (!ImageHeader.TryReadSize(new MemoryStream(bytes, writable: false), out width, out height))
        {
            problem = "has no readable size in its header";
        }
        else if (width > MaxPictureSide || height > MaxPictureSide)
        {
            problem = $"is {width}x{height}, larger than {MaxPictureSide}x{MaxPictureSide}";
        }
        return problem is null ? new Picture(name, width, height, bytes) : null;
    }

    /// <summary>The sound at <paramref name="path"/> (WAV, else Ogg Vorbis or Opus), or null when there is none.</summary>
    public SoundClip? LoadSound(string path)
    {
        if (sounds.TryGetValue(path, out var cached))
        {
            return cached;
        }
        var sound = ReadSound(path);
        sounds[path] = sound;
        if (sound is null)
        {
            MissingCount++;
        }
        else
        {
            LoadedSoundCount++;
        }
        return sound;
    }

    /// <summary>The font file named <paramref name="name"/> from the content's fonts folder or the system's; null when absent.</summary>
    public string? FontPath(string name)
    {
        if (fonts.TryGetValue(name, out var cached))
        {
            return cached;
        }
        string? found = null;
        if (name.Length > 0 && name.IndexOfAny(['/', '\\']) < 0 && name is not ("." or ".."))
        {
            found = Enumerable.Prepend(SystemFontFolders, Path.Combine(Root, "fonts"))
                .Select(folder => Path.Combine(folder, name))
                .FirstOrDefault(File.Exists);
        }
        else
        {
            log.Error($"font name \"{name}\" rejected: a font is named by its file name alone");
        }
        fonts[name] = found;
        return found;
    }

    private Picture? ReadPicture(string path)
    {
        if (FindFile(path, PictureExtensions) is not { } file)
        {
            return null;
        }
        var size = ReadHeader(file, stream => ImageHeader.TryReadSize(stream, out var w, out var h) ? (w, h) : ((int, int)?)null);
        if (size is not var (width, height))
        {
            log.Error($"picture {file} has no readable PNG or JPEG header");
            return null;
        }
        return new Picture(path, width, height) { FilePath = file };
    }

    private SoundClip? ReadSound(string path)
    {
        if (FindFile(path, SoundExtensions) is not { } file)
        {
            return null;
        }
        var isWav = file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase);
        var duration = ReadHeader<double>(file, isWav ? WavHeader.TryReadDuration : OggHeader.TryReadDuration);
        if (duration is not { } seconds)
        {
            log.Error($"sound {file} has no readable {(isWav ? "WAV" : "Ogg Vorbis or Opus")} header");
            return null;
        }
        return new SoundClip(path, file, (float)seconds);
    }

    /// <summary>Runs a header reader on the file; a file that cannot be opened or read gives null.</summary>
    private static T? ReadHeader<T>(string file, Func<Stream, T?> reader)
        where T : struct
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096);
            return reader(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The first existing file for the path with one of the extensions (or its own, when it names one).</summary>
    private string? FindFile(string path, string[] extensions)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }
        var relative = path.Replace('\\', '/');
        if (Path.IsPathRooted(relative) || relative.Split('/').Contains(".."))
        {
            log.Error($"asset path \"{path}\" rejected: it must stay inside the content folder");
            return null;
        }
        var full = Path.Combine(Root, relative);
        if (extensions.Any(e => relative.EndsWith(e, StringComparison.OrdinalIgnoreCase)) && File.Exists(full))
        {
            return full;
        }
        return extensions.Select(e => full + e).FirstOrDefault(File.Exists);
    }
}
