/*
 * Builds a PNG in memory: the signature, then the header chunk, one data chunk with all the rows
 * and an empty end chunk, in the order the format demands. Each chunk's type and data are joined
 * first, so that WriteChunk can checksum them together. No state outlives a call.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Korvane.Platform.Graphics;

/// <summary>Writes a picture as a PNG file.</summary>
public static class Png
{
    private const byte BitsPerChannel = 8;
    private const byte RgbaColourType = 6;
    private const byte UnfilteredRow = 0;
    private const uint CrcPolynomial = 0xEDB88320;

    public static byte[] Encode(Picture picture)
    {
        using var file = new MemoryStream();
        file.Write([0x89, .. "PNG\r\n\x1A\n"u8]);
        // The three zeros stand for deflate, the standard filter set and no interlacing.
        WriteChunk(file, [.. "IHDR"u8, .. BigEndian((uint)picture.Width), .. BigEndian((uint)picture.Height), BitsPerChannel, RgbaColourType, 0, 0, 0]);
        WriteChunk(file, [.. "IDAT"u8, .. CompressedRows(picture)]);
        WriteChunk(file, "IEND"u8);
        return file.ToArray();
    }

    private static byte[] CompressedRows(Picture picture)
    {
        using var compressed = new MemoryStream();
        // Disposed before the bytes are read, since closing it writes the end of the zlib data.
        using (var rows = new ZLibStream(compressed, CompressionLevel.Optimal))
        {
            for (var row = 0; row < picture.Height; row++)
            {
                rows.WriteByte(UnfilteredRow);
                rows.Write(MemoryMarshal.AsBytes(picture.Pixels.AsSpan(row * picture.Width, picture.Width)));
            }
        }

        return compressed.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> typeAndData)
    {
        var crc = uint.MaxValue;
        foreach (var value in typeAndData)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                // The product is the polynomial or 0, by the bit shifted out.
                crc = (crc >> 1) ^ ((crc & 1) * CrcPolynomial);
            }
        }

        // The length leaves out the four type bytes, which the checksum covers: for IEND, 4 - 4 =
        // 0.
        file.Write(BigEndian((uint)typeAndData.Length - 4));
        file.Write(typeAndData);
        file.Write(BigEndian(~crc));
    }

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }
}
