using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib;

/// <summary>Reads the values of named symbols from the symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    const int SymbolTable = 2;

    /// <summary>The values of those names the table holds; null when the file is not a readable ELF64 file.</summary>
    public static Dictionary<string, ulong>? Read(string file, IReadOnlyCollection<string> names)
    {
        byte[] elf;
        try
        {
            elf = File.ReadAllBytes(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            {
                return null;
            }
            var span = elf.AsSpan();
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
                    var name = Encoding.ASCII.GetString(span.Slice(nameAt, end));
                    var value = BinaryPrimitives.ReadUInt64LittleEndian(span[(s + 8)..]);
                    if (value != 0 && names.Contains(name))
                    {
                        found[name] = value;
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
