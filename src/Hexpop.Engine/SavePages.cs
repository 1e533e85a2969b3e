using System.Buffers.Binary;
using System.Text;

namespace Hexpop.Engine;

/// <summary>
/// Finds the store's rows straight on the pages of a save file, whatever state its tree is in: every page of a keyed
/// table that is not on the free list is read cell by cell, and every cell that decodes to a sound
/// (key, kind, value) row is taken unless a row of that key was read already. Cells too long to sit on their own page
/// are skipped.
/// </summary>
static class SavePages
{
    const int HeaderSize = 100;
    const byte IndexInterior = 0x02;
    const byte IndexLeaf = 0x0A;
    static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    public static void Read(string path, SalvagedRows rows)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            rows.Skip($"the file's pages could not be read ({e.Message})");
            return;
        }
        var pageSize = PageSize(file);
        var usable = pageSize - (file.Length > 20 ? file[20] : 0);
        var free = FreePages(file, pageSize);
        var found = 0;
        for (var page = 1; (long)page * pageSize <= file.Length; page++)
        {
            if (!free.Contains(page))
            {
                found += ReadPage(file.AsSpan((page - 1) * pageSize, pageSize), page == 1 ? HeaderSize : 0, usable, rows);
            }
        }
        Log.Info($"Save salvage: {found} rows found on the pages of '{path}'.");
    }

    static int PageSize(byte[] file)
    {
        if (file.Length < HeaderSize)
        {
            return 4096;
        }
        var size = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16));
        var bytes = size == 1 ? 65536 : size;
        // A header too damaged to say: the size this store always makes.
        return bytes >= 512 && (bytes & (bytes - 1)) == 0 ? bytes : 4096;
    }

    /// <summary>The pages of the free list, whose old rows must not come back; empty when the list cannot be followed.</summary>
    static HashSet<int> FreePages(byte[] file, int pageSize)
    {
        var free = new HashSet<int>();
        if (file.Length < HeaderSize)
        {
            return free;
        }
        var pageCount = file.Length / pageSize;
        var trunk = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(32));
        while (trunk > 0 && trunk <= pageCount && free.Add(trunk))
        {
            var at = (trunk - 1) * pageSize;
            var leaves = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4));
            for (var i = 0; i < leaves && 8 + 4 * (i + 1) <= pageSize; i++)
            {
                free.Add((int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + 4 * i)));
            }
            trunk = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
        }
        return free;
    }

    static int ReadPage(ReadOnlySpan<byte> page, int start, int usable, SalvagedRows rows)
    {
        // A keyed table's rows sit on its interior pages too, as the dividers between their children.
        var interior = page[start] == IndexInterior;
        if (!interior && page[start] != IndexLeaf)
        {
            return 0;
        }
        var headerSize = interior ? 12 : 8;
        var cells = BinaryPrimitives.ReadUInt16BigEndian(page[(start + 3)..]);
        var maxLocal = (usable - 12) * 64 / 255 - 23;
        var found = 0;
        for (var i = 0; i < cells && start + headerSize + 2 * i + 2 <= page.Length; i++)
        {
            int cell = BinaryPrimitives.ReadUInt16BigEndian(page[(start + headerSize + 2 * i)..]);
            if (cell < start + headerSize || cell >= usable)
            {
                rows.Skip("a cell outside its page");
                continue;
            }
            // An interior cell starts with the number of its left child.
            var at = interior ? cell + 4 : cell;
            if (!Varint(page, ref at, usable, out var payload) || payload is < 0 or > int.MaxValue || payload > maxLocal || at + payload > usable)
            {
                rows.Skip("a cell too long or too damaged to read");
                continue;
            }
            if (Decode(page.Slice(at, (int)payload)) is not { } row)
            {
                rows.Skip("a cell that is not a sound row");
                continue;
            }
            if (!rows.Seen(row.Key))
            {
                rows.Add(row.Key, row.Kind, row.Value);
                found++;
            }
        }
        return found;
    }

    /// <summary>A (key, kind, value) record; null when the bytes are anything else.</summary>
    static (string Key, object? Kind, object? Value)? Decode(ReadOnlySpan<byte> record)
    {
        var at = 0;
        if (!Varint(record, ref at, record.Length, out var headerSize) || headerSize < at || headerSize > record.Length)
        {
            return null;
        }
        var types = new List<long>(3);
        while (at < headerSize)
        {
            if (!Varint(record, ref at, (int)headerSize, out var type))
            {
                return null;
            }
            types.Add(type);
        }
        if (types.Count != 3)
        {
            return null;
        }
        var body = (int)headerSize;
        var columns = new object?[3];
        for (var c = 0; c < 3; c++)
        {
            if (!Column(record, ref body, types[c], out columns[c]))
            {
                return null;
            }
        }
        return body == record.Length && columns[0] is string key && columns[1] is long
            ? (key, columns[1], columns[2])
            : null;
    }

    static bool Column(ReadOnlySpan<byte> record, ref int at, long type, out object? value)
    {
        value = null;
        int length = type switch
        {
            0 or 8 or 9 => 0,
            >= 1 and <= 4 => (int)type,
            5 => 6,
            6 or 7 => 8,
            >= 12 => (int)Math.Min((type - 12) / 2, int.MaxValue),
            _ => -1,
        };
        if (length < 0 || (long)at + length > record.Length)
        {
            return false;
        }
        var bytes = record.Slice(at, length);
        at += length;
        switch (type)
        {
            case 0:
                return true;
            case 8 or 9:
                value = type - 8;
                return true;
            case 7:
                value = BinaryPrimitives.ReadDoubleBigEndian(bytes);
                return true;
            case <= 6:
                long n = (sbyte)bytes[0];
                for (var i = 1; i < length; i++)
                {
                    n = (n << 8) | bytes[i];
                }
                value = n;
                return true;
            case var _ when type % 2 == 1:
                try
                {
                    value = StrictUtf8.GetString(bytes);
                    return true;
                }
                catch (DecoderFallbackException)
                {
                    return false;
                }
            default:
                value = bytes.ToArray();
                return true;
        }
    }

    /// <summary>An SQLite variable-length integer: up to eight bytes of seven bits, then a ninth of eight.</summary>
    static bool Varint(ReadOnlySpan<byte> bytes, ref int at, int end, out long value)
    {
        value = 0;
        for (var i = 0; i < 9; i++)
        {
            if (at >= end || at >= bytes.Length)
            {
                return false;
            }
            var b = bytes[at++];
            if (i == 8)
            {
                value = (value << 8) | b;
                return true;
            }
            value = (value << 7) | (long)(b & 0x7F);
            if ((b & 0x80) == 0)
            {
                return true;
            }
        }
        return true;
    }
}
