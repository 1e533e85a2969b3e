// Copies one face of a font collection (.ttc) out into a plain .ttf, which raylib can read.
// Usage: dotnet run scripts/extract-font-face.cs -- <in.ttc> <face index> <out.ttf>
using System.Buffers.Binary;

if (args.Length != 3)
{
    Console.Error.WriteLine("usage: extract-font-face <in.ttc> <face index> <out.ttf>");
    return 2;
}
var data = File.ReadAllBytes(args[0]);
var face = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
File.WriteAllBytes(args[2], ExtractFace(data, face));
Console.WriteLine($"{args[2]}: {new FileInfo(args[2]).Length} bytes");
return 0;

static byte[] ExtractFace(byte[] d, int index)
{
    const uint CollectionTag = 0x74746366; // "ttcf"
    if (BinaryPrimitives.ReadUInt32BigEndian(d) != CollectionTag)
    {
        return d;
    }
    var faceCount = (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(8));
    if (index < 0 || index >= faceCount)
    {
        throw new ArgumentOutOfRangeException(nameof(index), $"the collection has {faceCount} faces");
    }
    var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(12 + (4 * index)));
    int tableCount = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(offset + 4));
    var header = new MemoryStream();
    var body = new MemoryStream();
    header.Write(d, offset, 12);
    var bodyStart = 12 + (16 * tableCount);
    for (var i = 0; i < tableCount; i++)
    {
        // Each table record keeps its tag, checksum and length; only the offset moves.
        var record = d.AsSpan(offset + 12 + (16 * i), 16).ToArray();
        var tableOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(record.AsSpan(8));
        var tableLength = (int)BinaryPrimitives.ReadUInt32BigEndian(record.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(record.AsSpan(8), (uint)(bodyStart + body.Length));
        header.Write(record);
        body.Write(d, tableOffset, tableLength);
        while (body.Length % 4 != 0)
        {
            body.WriteByte(0);
        }
    }
    body.Position = 0;
    body.CopyTo(header);
    return header.ToArray();
}
