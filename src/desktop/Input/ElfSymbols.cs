/*
 * Looks up symbols by name in an ELF file, which is read into memory whole. Find walks the section
 * headers to each symbol table, follows its link to the string table, and compares names there
 * with NameIs. The U16, U32 and U64 helpers read the fields at their offsets in the ELF64 layout.
 */
namespace PackTrail.Desktop.Input;

/// <summary>Reads symbol offsets from a 64-bit little-endian ELF file's full symbol table (.symtab).</summary>
static class ElfSymbols
{
    const uint SymTab = 2;

    /// <summary>The offsets of the named symbols in order, or null when the file is not such an ELF or one is missing.</summary>
    public static ulong[]? Find(string path, params string[] names)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 64 || data[0] != 0x7f || data[1] != (byte)'E' || data[2] != (byte)'L' || data[3] != (byte)'F'
            || data[4] != 2 || data[5] != 1) return null;
        ulong shoff = U64(data, 0x28);
        int shentsize = U16(data, 0x3A), shnum = U16(data, 0x3C);
        // Zero marks a name not found yet, so symbols whose value is 0, such as undefined ones,
        // are skipped below.
        var found = new ulong[names.Length];
        int left = names.Length;
        for (int s = 0; s < shnum; s++)
        {
            long sh = (long)shoff + (long)s * shentsize;
            if (sh + 64 > data.Length || U32(data, sh + 4) != SymTab) continue;
            long off = (long)U64(data, sh + 0x18), size = (long)U64(data, sh + 0x20), entsize = (long)U64(data, sh + 0x38);
            long strSh = (long)shoff + (long)U32(data, sh + 0x28) * shentsize;
            // A symbol entry takes 24 bytes; an entry size of 0 would also keep the loop below
            // from advancing.
            if (entsize < 24 || strSh + 64 > data.Length) return null;
            long strOff = (long)U64(data, strSh + 0x18);
            for (long e = off; e + 24 <= off + size && e + 24 <= data.Length; e += entsize)
            {
                long name = strOff + U32(data, e);
                ulong value = U64(data, e + 8);
                if (value == 0 || name >= data.Length) continue;
                // No break here, so a name listed twice fills both slots. The first nonzero match
                // wins.
                for (int i = 0; i < names.Length; i++)
                    if (found[i] == 0 && NameIs(data, name, names[i])) { found[i] = value; left--; }
                if (left == 0) return found;
            }
        }
        return null;
    }

    static bool NameIs(byte[] data, long at, string name)
    {
        // The zero byte must follow directly: "init" does not match "init_all", which has '_'
        // there.
        if (at + name.Length >= data.Length || data[at + name.Length] != 0) return false;
        for (int i = 0; i < name.Length; i++) if (data[at + i] != (byte)name[i]) return false;
        return true;
    }

    static ushort U16(byte[] d, long at) => BitConverter.ToUInt16(d, (int)at);
    static uint U32(byte[] d, long at) => BitConverter.ToUInt32(d, (int)at);
    static ulong U64(byte[] d, long at) => BitConverter.ToUInt64(d, (int)at);
}
