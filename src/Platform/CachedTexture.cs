using Dunmarrow.Engine.Assets;
using Raylib_cs;

namespace Dunmarrow.Platform;

/// <summary>A picture's texture in the cache; a picture that failed to load is kept too (without a texture) so it is not retried every frame.</summary>
internal readonly record struct CachedTexture(Picture Picture, Texture2D Texture, bool Loaded);
