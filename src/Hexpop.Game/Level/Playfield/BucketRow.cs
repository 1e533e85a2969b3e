using System.Globalization;
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The five buckets along the bottom of the view and the pegs above their rims, riding on the camera. Falling
/// bubbles meet only the buckets, the pegs and the two side walls, never each other.
/// </summary>
public static class BucketRow
{
    public const int FallingLayer = 9;
    /// <summary>Bucket n sits on layer 11 + n.</summary>
    public const int FirstBucketLayer = 12;
    public const int PegLayer = 17;
    public const int WallLayer = 18;
    public const int BucketCount = 5;
    public const float Pitch = 1.44f;

    // Camera-local height of the bucket pictures' centres: their bottoms run just off the screen.
    public const float RowY = -5.95f;
    public static readonly Vector2 BucketSize = new(1.2f, 1.4f);
    // Every bubble that gets below the rims is caught: the catch boxes tile the whole width.
    static readonly Vector2 CatchSize = new(Pitch, 1.1f);
    // The boxes start just under the rims and reach below the screen.
    const float CatchY = 0.1f;
    const float PegY = 0.95f;
    const float PegRadius = 0.14f;
    const float EdgePegX = 3.42f;
    const float WallX = 3.6f;
    // The walls reach from below the buckets to above the top of the view.
    const float WallY = 6f;
    const float WallHalfHeight = 8f;
    const float PegBounce = 0.25f;

    public static int LayerOf(int bucket) => FirstBucketLayer + bucket - 1;

    public static Node Build(Node rig, Board board)
    {
        MeetOnlyBucketsPegsAndWalls(EngineLoop.Current.Physics);
        var row = rig.AddChild("Buckets");
        row.LocalPosition = new Vector3(0f, RowY, 0f);
        for (var n = 1; n <= BucketCount; n++)
        {
            AddBucket(row, n, board);
        }
        foreach (var x in new[] { -EdgePegX, -1.5f * Pitch, -0.5f * Pitch, 0.5f * Pitch, 1.5f * Pitch, EdgePegX })
        {
            AddPeg(row, x);
        }
        AddWall(row, -WallX);
        AddWall(row, WallX);
        return row;
    }

    static void MeetOnlyBucketsPegsAndWalls(PhysicsWorld physics)
    {
        for (var layer = 0; layer < PhysicsWorld.LayerCount; layer++)
        {
            physics.SetLayersCollide(FallingLayer, layer, layer is >= FirstBucketLayer and <= WallLayer);
        }
    }

    static void AddBucket(Node row, int n, Board board)
    {
        var id = n.ToString(CultureInfo.InvariantCulture);
        var node = row.AddChild("mutong" + id);
        node.LocalPosition = new Vector3((n - 3) * Pitch, 0f, 0f);
        var bucket = node.AddBehaviour(new Bucket(board) { Index = n });

        var area = node.AddChild("MT" + id);
        area.LocalPosition = new Vector3(0f, CatchY, 0f);
        var tap = area.AddBehaviour(new BucketTapArea { BucketIndex = n, Bucket = bucket });
        bucket.MT = tap;
    }

    static void AddPeg(Node row, float x)
    {
        var peg = row.AddChild("peg");
        peg.LocalPosition = new Vector3(x, PegY, -1f);
        peg.AddBehaviour(new Sprite { Picture = "Img/bucket/peg", Size = new Vector2(2f * PegRadius), SortOrder = 1 });
        var body = EngineLoop.Current.Physics.CreateCircle(peg.Position2, PegRadius, BodyKind.Static, PegLayer).Link(peg);
        body.Restitution = PegBounce;
    }

    static void AddWall(Node row, float x)
    {
        var wall = row.AddChild("wall");
        wall.LocalPosition = new Vector3(x, WallY, 0f);
        EngineLoop.Current.Physics.CreateBox(wall.Position2, new Vector2(0.1f, 2f * WallHalfHeight), 0f, BodyKind.Static, WallLayer).Link(wall);
    }

    /// <summary>The catch box of a bucket's tap area: static, pushing nothing, on the bucket's own layer.</summary>
    public static PhysicsBody CatchBox(Node area, int bucket)
    {
        var body = EngineLoop.Current.Physics.CreateBox(area.Position2, CatchSize, 0f, BodyKind.Static, LayerOf(bucket)).Link(area);
        body.IsTrigger = true;
        return body;
    }
}
