/*
 * Assembles a jointed figure from pictures and gives it keyframed clips. Build makes the node,
 * hangs each part on an invisible "root", lets Arm add and tilt the two arms, and then registers
 * what Clips yields. The clips address parts by name, so a name changed in Build must change in
 * Clips too. Several clips are made to follow one another: they end with the arms 20 degrees out
 * from rest, the pose in which "start" begins and ends.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Animation;

namespace Hexpop.Game.Level.Characters;

/// <summary>
/// The launcher character: a fairy girl of head, body, arms and wings, with the animations the level plays on her.
/// Her node stands at her feet; "head_1" is the head, which the sweat drop follows.
/// </summary>
public static class GirlFigure
{
    public const string Head = "head_1";
    /// <summary>
    /// Shared by all her pictures, which leaves their order among themselves to z: wings at 0.3
    /// behind, then body at 0, head at -0.2 and arms at -0.3 in front.
    /// </summary>
    public const int SortOrder = 4;

    // Rest angles of the arms: hanging a little away from the dress.
    const float LeftArmRest = -12f;
    const float RightArmRest = 12f;

    public static FigureRig Build(Node parent, Vector3 at)
    {
        var node = parent.AddChild("girl");
        node.LocalPosition = at;
        var rig = node.AddBehaviour(new FigureRig());
        // Comes first because the other parts name it as their parent. It has no picture; a clip
        // that keys "root" moves the whole girl.
        rig.AddPart("root", null, Vector3.Zero);
        rig.AddPart("wings", "root", new Vector3(0f, 0.72f, 0.3f), "Img/figure/girl_wings", new Vector2(1.4f, 0.96f), sortOrder: SortOrder);
        rig.AddPart("body", "root", Vector3.Zero, "Img/figure/girl_body", new Vector2(0.6f, 0.72f), new Vector2(0.5f, 0f), SortOrder);
        Arm(rig, "arm_left", -0.14f, "Img/figure/girl_arm_left", LeftArmRest);
        Arm(rig, "arm_right", 0.14f, "Img/figure/girl_arm_right", RightArmRest);
        rig.AddPart(Head, "root", new Vector3(0f, 0.62f, -0.2f), "Img/figure/girl_head", new Vector2(0.72f, 0.72f), new Vector2(0.5f, 0.08f), SortOrder);
        foreach (var clip in Clips())
        {
            rig.AddClip(clip);
        }
        return rig;
    }

    static void Arm(FigureRig rig, string name, float x, string picture, float rest)
    {
        var arm = rig.AddPart(name, "root", new Vector3(x, 0.6f, -0.3f), picture, new Vector2(0.21f, 0.45f), new Vector2(0.5f, 0.92f), SortOrder);
        // The zero from which the clips count arm angles, so changing a rest angle shifts every
        // arm pose. A key of -20 on the left arm, resting at -12, shows as -32.
        arm.Node.LocalRotation = rest;
    }

    /// <summary>Her animations; arm angles are relative to the arms' rest, counter-clockwise, so raising the left arm is negative.</summary>
    public static IEnumerable<FigureClip> Clips()
    {
        // A key with only a time and a part returns that part to rest. Each part here ends as it
        // began, so the clip can repeat without a jump.
        yield return new FigureClip("static", 2.4f)
            .Key(1.2f, "body", sy: 1.03f).Key(2.4f, "body")
            .Key(1.2f, Head, rotation: 4f).Key(2.4f, Head)
            .Key(1.2f, "wings", sx: 0.94f).Key(2.4f, "wings");
        yield return new FigureClip("start", 1.2f)
            .Key(0.6f, "root", dy: 0.04f).Key(1.2f, "root")
            .Key(0.1f, "arm_left", rotation: -20f).Key(0.6f, "arm_left", rotation: -26f).Key(1.2f, "arm_left", rotation: -20f)
            .Key(0.1f, "arm_right", rotation: 20f).Key(0.6f, "arm_right", rotation: 26f).Key(1.2f, "arm_right", rotation: 20f)
            .Key(0.3f, "wings", sx: 0.85f).Key(0.6f, "wings").Key(0.9f, "wings", sx: 0.85f).Key(1.2f, "wings")
            .Key(0.6f, Head, rotation: -4f).Key(1.2f, Head)
            .Key(0.6f, "body", sy: 0.98f).Key(1.2f, "body");
        // Both hands point towards the launcher on her left, drawn in front of her.
        yield return new FigureClip("ready", 0.3f)
            .Key(0.2f, "arm_left", rotation: -88f)
            .Key(0.2f, "arm_right", rotation: -92f)
            .Key(0.2f, Head, rotation: 8f)
            .Key(0.2f, "body", sy: 1.04f)
            .Key(0.2f, "root", dy: 0.03f)
            .Key(0.2f, "wings", sx: 0.9f);
        // Brings the arms from the aiming pose to the 20 degrees that "start" holds at its
        // beginning.
        yield return new FigureClip("ready_to_start", 0.3f)
            .Key(0.3f, "arm_left", rotation: -20f)
            .Key(0.3f, "arm_right", rotation: 20f)
            .Key(0.3f, Head);
        // The arms kick up and settle near their "ready" angles, so she is still aiming at the
        // end, while body, root and wings are back at rest by 0.35.
        yield return new FigureClip("fire", 0.35f)
            .Key(0.1f, "arm_left", rotation: -100f).Key(0.35f, "arm_left", rotation: -90f)
            .Key(0.1f, "arm_right", rotation: -100f).Key(0.35f, "arm_right", rotation: -95f)
            .Key(0.1f, "body", sy: 0.92f).Key(0.2f, "body", sy: 1.05f).Key(0.35f, "body")
            .Key(0.1f, "root", dy: -0.03f).Key(0.2f, "root", dy: 0.06f).Key(0.35f, "root")
            .Key(0.1f, "wings", sx: 0.7f).Key(0.35f, "wings")
            .Key(0.1f, Head, rotation: 10f).Key(0.35f, Head, rotation: 6f);
        // Only arms and head need lowering, since "fire" has already returned the other parts to
        // rest.
        yield return new FigureClip("fire_to_start", 0.3f)
            .Key(0.3f, "arm_left", rotation: -20f)
            .Key(0.3f, "arm_right", rotation: 20f)
            .Key(0.3f, Head);
        // Undoes the 20 degree arm pose, so that "static", which has no arm keys, can follow with
        // the arms hanging.
        yield return new FigureClip("start_to_static", 0.4f)
            .Key(0.4f, "arm_left").Key(0.4f, "arm_right").Key(0.4f, Head).Key(0.4f, "root");
        yield return new FigureClip("change", 0.5f)
            .Key(0.12f, Head, rotation: 12f).Key(0.3f, Head, rotation: -12f).Key(0.5f, Head)
            .Key(0.2f, "arm_left", rotation: -60f).Key(0.5f, "arm_left", rotation: -20f)
            .Key(0.2f, "arm_right", rotation: 60f).Key(0.5f, "arm_right", rotation: 20f)
            .Key(0.25f, "wings", sx: 0.8f).Key(0.5f, "wings")
            .Key(0.2f, "root", dy: 0.08f).Key(0.5f, "root");
        // Two hops, landing at 0.6 and 1.2, with three wing beats. The arms stay up until the
        // second landing and only then sink to the pose of "start".
        yield return new FigureClip("happy1", 1.6f)
            .Key(0.3f, "root", dy: 0.35f).Key(0.6f, "root").Key(0.9f, "root", dy: 0.3f).Key(1.2f, "root")
            .Key(0.25f, "arm_left", rotation: -125f).Key(1.2f, "arm_left", rotation: -115f).Key(1.6f, "arm_left", rotation: -20f)
            .Key(0.25f, "arm_right", rotation: 125f).Key(1.2f, "arm_right", rotation: 115f).Key(1.6f, "arm_right", rotation: 20f)
            .Key(0.3f, Head, rotation: 8f).Key(0.9f, Head, rotation: -8f).Key(1.4f, Head)
            .Key(0.15f, "wings", sx: 0.7f).Key(0.3f, "wings").Key(0.45f, "wings", sx: 0.7f).Key(0.6f, "wings")
            .Key(0.75f, "wings", sx: 0.7f).Key(0.9f, "wings");
        // One lower hop, landing at 0.5, while the arms wave between 125 and 105 degrees; they too
        // finish at 20.
        yield return new FigureClip("happy2", 1.0f)
            .Key(0.25f, "root", dy: 0.25f).Key(0.5f, "root")
            .Key(0.2f, "arm_left", rotation: -125f).Key(0.4f, "arm_left", rotation: -105f).Key(0.6f, "arm_left", rotation: -125f).Key(1.0f, "arm_left", rotation: -20f)
            .Key(0.2f, "arm_right", rotation: 125f).Key(0.4f, "arm_right", rotation: 105f).Key(0.6f, "arm_right", rotation: 125f).Key(1.0f, "arm_right", rotation: 20f)
            .Key(0.15f, "wings", sx: 0.75f).Key(0.3f, "wings").Key(0.45f, "wings", sx: 0.75f).Key(0.6f, "wings")
            .Key(0.25f, Head, rotation: -6f).Key(0.5f, Head, rotation: 6f).Key(0.8f, Head)
            .Key(0.25f, "body", sy: 1.06f).Key(0.5f, "body");
        // Nothing returns to rest here: she ends slumped. The arm keys work against the rest
        // angles, -12 + 8 = -4 on the left and 12 - 8 = 4 on the right, so the arms hang almost
        // straight down.
        yield return new FigureClip("loser", 1.2f)
            .Key(0.4f, Head, rotation: -12f, dy: -0.05f).Key(1.2f, Head, rotation: -14f, dy: -0.06f)
            .Key(0.4f, "arm_left", rotation: 8f).Key(0.4f, "arm_right", rotation: -8f)
            .Key(0.4f, "body", sy: 0.94f)
            .Key(0.4f, "wings", sx: 0.85f, sy: 0.9f)
            .Key(0.4f, "root", dy: -0.02f);
        // Hands to her eyes and a sobbing shake of the head.
        yield return new FigureClip("cry", 1.5f)
            .Key(0.25f, "arm_left", rotation: -163f).Key(1.2f, "arm_left", rotation: -163f).Key(1.5f, "arm_left")
            .Key(0.25f, "arm_right", rotation: 163f).Key(1.2f, "arm_right", rotation: 163f).Key(1.5f, "arm_right")
            .Key(0.35f, Head, rotation: 6f).Key(0.5f, Head, rotation: -6f).Key(0.65f, Head, rotation: 6f)
            .Key(0.8f, Head, rotation: -6f).Key(0.95f, Head, rotation: 6f).Key(1.1f, Head)
            .Key(0.5f, "body", sy: 0.96f).Key(1.0f, "body").Key(1.5f, "body", sy: 0.96f);
        // Head and root move against each other: the head tilts to the left while she shifts
        // right, then the reverse. Every keyed part is back at rest at 1.0.
        yield return new FigureClip("worry", 1.0f)
            .Key(0.25f, Head, rotation: 6f).Key(0.75f, Head, rotation: -6f).Key(1.0f, Head)
            .Key(0.5f, "arm_left", rotation: -10f).Key(1.0f, "arm_left")
            .Key(0.5f, "arm_right", rotation: 10f).Key(1.0f, "arm_right")
            .Key(0.25f, "root", dx: 0.03f).Key(0.75f, "root", dx: -0.03f).Key(1.0f, "root");
    }
}
