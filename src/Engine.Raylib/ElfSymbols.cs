using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.Text;

namespace Engine.Raylib;

/// <summary>Reads the values of named symbols from the symbol table of a 64-bit little-endian ELF file.</summary>
internal static unsafe class ElfSymbols
{
    const int SymbolTable = 2;

    /// <summary>The values of those names the table holds; null when the file is not a readable ELF64 file.</summary>
    /// <remarks>
    /// The file is mapped, not read: only the pages of its headers and tables are touched, and no copy of the
    /// library lands on the managed heap. Names are compared as bytes, so the symbols that do not match cost nothing.
    /// </remarks>
    public static Dictionary<string, ulong>? Read(string file, IReadOnlyCollection<string> names)
    {
        MemoryMappedFile map;
        try
        {
            map = MemoryMappedFile.CreateFromFile(file, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null; // missing, unreadable or empty
        }

        using (map)
        using (var view = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read))
        {
            var handle = view.SafeMemoryMappedViewHandle;
            byte* start = null;
            handle.AcquirePointer(ref start);
            try
            {
                var length = (long)handle.ByteLength - view.PointerOffset;
                return Read(new ReadOnlySpan<byte>(start + view.PointerOffset, (int)Math.Min(length, int.MaxValue)), names);
            }
            finally
            {
                handle.ReleasePointer();
            }
        }
    }

    static Dictionary<string, ulong>? Read(ReadOnlySpan<byte> span, IReadOnlyCollection<string> names)
    {
        try
        {
            if (span.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2 || span[5] != 1)
            {
                return null;
            }
            var wanted = names.Select(n => (Name: n, Bytes: Encoding.ASCII.GetBytes(n))).ToArray();
            var sectionsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
            var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
            var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
            var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
            for (int i = 0; i < sectionCount; i++)
            {
                var header = span[(sectionsAt + (i * sectionSize))..];
                if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
                {
                    continue;
                }
                var at = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
                var size = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
                var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
                var entry = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
                var strings = span[(sectionsAt + (link * sectionSize))..];
                var stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
                for (int s = at; entry > 0 && s + entry <= at + size; s += entry)
                {
                    var nameAt = stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(span[s..]);
                    var end = span[nameAt..].IndexOf((byte)0);
                    var name = span.Slice(nameAt, end);
                    var value = BinaryPrimitives.ReadUInt64LittleEndian(span[(s + 8)..]);
                    foreach (var w in wanted)
                    {
                        if (value != 0 && name.SequenceEqual(w.Bytes))
                        {
                            found[w.Name] = value;
                        }
                    }
                }
            }
            return found;
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }
}
