using System.Collections;
using Mallow.Extensions;
using PawTrails.Engine.Rendering;

namespace Mallow.Cache;

/// <summary>A cache of pictures in "Cache/Textures/" + the cache's name, each stored as a PNG file.</summary>
public sealed class TextureCache : AbstractCache<Texture2D>
{
    protected override string CacheFolder => World.Application.PersistentDataPath + "/Cache/Textures/" + CacheName + "/";

    /// <summary>
    /// The engine's textures are all 8-bit RGBA, a format kept whole only by a lossless file, so every picture is
    /// stored as PNG whatever its URL ends in.
    /// </summary>
    public override void AddToCache(string url, Texture2D instance, string expireDate) =>
        AddToCache(url, PngEncoder.Encode(instance), expireDate);

    /// <summary>A new texture of the picture's size; bytes that are no readable PNG raise <see cref="InvalidDataException"/>.</summary>
    public override Texture2D ObjectFromBytes(byte[] bytes)
    {
        var texture = PngDecoder.Decode(bytes);
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Pictures are not downloaded: the routine waits one frame and ends.</summary>
    public override IEnumerator DownloadAndCache(string url, string expireDate)
    {
        yield return null;
    }
}
