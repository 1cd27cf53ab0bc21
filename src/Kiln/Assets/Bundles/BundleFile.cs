using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Kiln;

/// <summary>
/// The stored form of a bundle. After a header of mark, file length and CRC-32C of the rest come the bundle's name, its direct
/// dependencies and its entries. Numbers are 32-bit little-endian; every text and block is preceded by its length.
/// </summary>
public sealed record BundleFile(string Name, IReadOnlyList<string> Dependencies, IReadOnlyList<BundleEntry> Entries)
{
    private const int LengthAt = 4;
    private const int ChecksumAt = 8;
    private const int HeaderSize = 12;

    // The digit is the version of the format.
    private static ReadOnlySpan<byte> Mark => "KBN1"u8;

    /// <summary>
    /// Reads a whole file; null when it is missing, truncated or damaged, no regular file, longer than
    /// <paramref name="mostBytes"/>, or when the bytes read do not have the MD5 given (32 lower-case hexadecimal digits). The
    /// bytes that are hashed are those that are parsed. Safe from any thread.
    /// </summary>
    public static BundleFile? Read(string path, string? md5 = null, long mostBytes = long.MaxValue)
    {
        try
        {
            using var file = PlainFile.OpenRead(path, mostBytes);
            Span<byte> header = stackalloc byte[HeaderSize];
            file.ReadExactly(header);
            if (!Announces(header, file.Length))
                return null;

            byte[] bytes = GC.AllocateUninitializedArray<byte>((int)file.Length);
            file.Position = 0;
            file.ReadExactly(bytes);
            return md5 is null || HasMD5(bytes, md5, path) ? Parse(bytes) : null;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Null unless the bytes are a whole, undamaged bundle. The entries keep referring to them.</summary>
    public static BundleFile? Parse(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Length < HeaderSize || !Announces(bytes.Span, bytes.Length))
            return null;
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.Span[ChecksumAt..]) != Checksum(bytes.Span[HeaderSize..]))
            return null;

        var reader = new Reader(bytes[HeaderSize..]);
        string name = reader.Text();
        List<string> dependencies = reader.List(reader.Text);
        List<BundleEntry> entries =
            reader.List(() => new BundleEntry(reader.Text(), reader.Text(), reader.Text(), reader.Block(), reader.Block()));
        return reader.EndedExactly ? new BundleFile(name, dependencies, entries) : null;
    }

    /// <summary>The file's bytes; equal bundles give equal bytes.</summary>
    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Mark);
        writer.Write(stackalloc byte[HeaderSize - LengthAt]);
        WriteText(Name);
        writer.Write(Dependencies.Count);
        foreach (string dependency in Dependencies)
            WriteText(dependency);
        writer.Write(Entries.Count);
        foreach (BundleEntry entry in Entries)
        {
            WriteText(entry.Name);
            WriteText(entry.Path);
            WriteText(entry.Ending);
            WriteBlock(entry.Data.Span);
            WriteBlock(entry.Sidecar.Span);
        }

        byte[] bytes = stream.ToArray();
        Seal(bytes);
        return bytes;

        void WriteText(string text) => WriteBlock(Encoding.UTF8.GetBytes(text));

        void WriteBlock(ReadOnlySpan<byte> block)
        {
            writer.Write(block.Length);
            writer.Write(block);
        }
    }

    internal static void Seal(Span<byte> file)
    {
        BinaryPrimitives.WriteInt32LittleEndian(file[LengthAt..], file.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(file[ChecksumAt..], Checksum(file[HeaderSize..]));
    }

    private static bool HasMD5(ReadOnlySpan<byte> bytes, string md5, string path)
    {
        Span<byte> digest = stackalloc byte[MD5.HashSizeInBytes];
        MD5.HashData(bytes, digest);
        if (Convert.ToHexStringLower(digest).Equals(md5, StringComparison.Ordinal))
            return true;

        Log.Warn($"The bundle file {path} is not the one expected: its MD5 is not {md5}.");
        return false;
    }

    private static bool Announces(ReadOnlySpan<byte> header, long length) =>
        header.StartsWith(Mark) && BinaryPrimitives.ReadInt32LittleEndian(header[LengthAt..]) == length
            && length <= Array.MaxLength;

    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint crc = uint.MaxValue;
        foreach (ulong word in MemoryMarshal.Cast<byte, ulong>(bytes))
            crc = BitOperations.Crc32C(crc, word);
        foreach (byte rest in bytes[^(bytes.Length % sizeof(ulong))..])
            crc = BitOperations.Crc32C(crc, rest);
        return ~crc;
    }

    /// <summary>Answers with empty values from the first length that does not fit in what is left.</summary>
    private sealed class Reader(ReadOnlyMemory<byte> bytes)
    {
        private ReadOnlyMemory<byte> _rest = bytes;
        private bool _failed;

        public bool EndedExactly => !_failed && _rest.IsEmpty;

        public string Text() => Encoding.UTF8.GetString(Block().Span);

        public ReadOnlyMemory<byte> Block()
        {
            int length = Length();
            ReadOnlyMemory<byte> block = _rest[..length];
            _rest = _rest[length..];
            return block;
        }

        public List<T> List<T>(Func<T> readItem)
        {
            var items = new List<T>();
            for (int count = Length(); count > 0 && !_failed; count--)
                items.Add(readItem());
            return items;
        }

        private int Length()
        {
            _failed |= !BinaryPrimitives.TryReadInt32LittleEndian(_rest.Span, out int length)
                || length < 0
                || length > _rest.Length - sizeof(int);
            if (_failed)
                return 0;

            _rest = _rest[sizeof(int)..];
            return length;
        }
    }
}
