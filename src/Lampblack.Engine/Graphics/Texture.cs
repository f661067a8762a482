using System.Buffers.Binary;
using StbImageSharp;

namespace Lampblack.Engine.Graphics;

/// <summary>
/// A PNG or JPEG image. It is checked on loading, for its kind, its size and that it is whole, and unpacked only by
/// whatever draws it.
/// </summary>
public sealed class Texture : IAsset<Texture>
{
    const int LargestSide = 8192;
    const int ChunkOverhead = 12;

    static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];
    static readonly string[] otherExtensions = [".jpg", ".jpeg"];

    /// <exception cref="InvalidDataException">The bytes are not a whole PNG or JPEG file.</exception>
    public Texture(string path, byte[] bytes)
    {
        IsPng = bytes.AsSpan().StartsWith(PngOpening);
        if (IsPng) CheckChunks(bytes);
        else if (bytes.AsSpan().StartsWith(JpegOpening)) CheckSegments(bytes);
        else throw new InvalidDataException("it is neither a PNG nor a JPEG image");

        var info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false))
            ?? throw new InvalidDataException("the image is garbled");
        Path = path;
        Bytes = bytes;
        Width = info.Width;
        Height = info.Height;
        if (Width is < 1 or > LargestSide || Height is < 1 or > LargestSide)
            throw new InvalidDataException($"an image must be 1 to {LargestSide} pixels a side");
    }

    public static string Folder => "textures";
    public static string Extension => ".png";
    public static IReadOnlyList<string> OtherExtensions => otherExtensions;

    /// <summary>The image's file, or that of the model that holds it.</summary>
    public string Path { get; }

    /// <summary>The file as it is, packed.</summary>
    public byte[] Bytes { get; }

    /// <summary>Else a JPEG.</summary>
    public bool IsPng { get; }

    public int Width { get; }
    public int Height { get; }

    static ReadOnlySpan<byte> PngOpening => [137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, 73, 72, 68, 82];

    static ReadOnlySpan<byte> JpegOpening => [0xFF, 0xD8, 0xFF];

    static ReadOnlySpan<byte> JpegEnd => [0xFF, 0xD9];

    public static Texture Load(AssetFile file) => new(file.Path, file.ReadBytes());

    /// <summary>Red, green, blue and alpha of each pixel, row by row from the top; none if it is garbled.</summary>
    public byte[]? Unpack()
    {
        try
        {
            var image = ImageResult.FromMemory(Bytes, ColorComponents.RedGreenBlueAlpha);
            return image.Width == Width && image.Height == Height ? image.Data : null;
        }
        catch (Exception garbled) when (garbled is InvalidOperationException or IndexOutOfRangeException
            or ArgumentException or OverflowException)
        {
            // The decoder says nothing but that it gave up somewhere in the data.
            return null;
        }
    }

    static void CheckChunks(ReadOnlySpan<byte> png)
    {
        for (var rest = png[8..]; rest.Length >= ChunkOverhead;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(rest);
            if (length < 0 || length > rest.Length - ChunkOverhead) break;

            var chunk = rest.Slice(4, 4 + length);
            if (Crc(chunk) != BinaryPrimitives.ReadUInt32BigEndian(rest[(8 + length)..])) break;
            if (chunk.StartsWith("IEND"u8)) return;
            rest = rest[(ChunkOverhead + length)..];
        }

        throw new InvalidDataException("the image is garbled or cut short");
    }

    /// <summary>
    /// A JPEG carries no sums, so only its end mark shows that none of it is missing. Before its picture data, each
    /// segment gives its own length, which must stay within the file: the decoder, given one that runs past the end,
    /// goes on reading nothing for ever.
    /// </summary>
    static void CheckSegments(ReadOnlySpan<byte> jpeg)
    {
        // Some writers pad the file after the mark.
        var end = jpeg.TrimEnd((byte)0);
        if (end.Length < JpegOpening.Length + 2 || !end.EndsWith(JpegEnd))
            throw new InvalidDataException("the image is cut short");

        var (at, framed) = (2, false);
        while (true)
        {
            if (at >= end.Length || end[at] != 0xFF) throw new InvalidDataException("the image is garbled");

            // A marker may be preceded by any number of fill bytes, and some markers stand alone.
            while (at < end.Length && end[at] == 0xFF) at++;
            var marker = at < end.Length - 2 ? end[at++] : throw new InvalidDataException("the image is garbled");
            if (marker is 0x01 or (>= 0xD0 and <= 0xD7)) continue;

            var length = BinaryPrimitives.ReadUInt16BigEndian(end[at..]);
            if (marker == 0xD9 || length < 2 || length > end.Length - at)
                throw new InvalidDataException("the image is garbled");

            if (marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC)) framed = true;
            if (marker == 0xDA) break;
            at += length;
        }

        if (!framed) throw new InvalidDataException("the image is garbled");
    }

    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes) crc = CrcTable[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    static uint CrcOfByte(int value)
    {
        var crc = (uint)value;
        for (var bit = 0; bit < 8; bit++) crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        return crc;
    }
}
