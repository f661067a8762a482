using System.Buffers.Binary;

namespace Lampblack.Engine.Graphics;

/// <summary>A PNG image. It is checked on loading, and unpacked only by whatever draws it.</summary>
public sealed class Texture : IAsset<Texture>
{
    const int LargestSide = 8192;
    const int ChunkOverhead = 12;

    static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    /// <exception cref="InvalidDataException">The bytes are not a whole PNG file.</exception>
    public Texture(string path, byte[] png)
    {
        CheckChunks(png);
        Path = path;
        Png = png;
        Width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        Height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        if (Width is < 1 or > LargestSide || Height is < 1 or > LargestSide)
            throw new InvalidDataException($"an image must be 1 to {LargestSide} pixels a side");
    }

    public static string Folder => "textures";
    public static string Extension => ".png";

    /// <summary>The image's file, or that of the model that holds it.</summary>
    public string Path { get; }

    public byte[] Png { get; }
    public int Width { get; }
    public int Height { get; }

    static ReadOnlySpan<byte> Opening => [137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, 73, 72, 68, 82];

    public static Texture Load(AssetFile file) => new(file.Path, file.ReadBytes());

    static void CheckChunks(ReadOnlySpan<byte> png)
    {
        if (!png.StartsWith(Opening)) throw new InvalidDataException("it is not a PNG image");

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
