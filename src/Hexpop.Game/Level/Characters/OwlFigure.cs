/*
 * Assembles the owl as a rig of pictures hung on an empty root part and loads it with its
 * animation clips. Build places the node, adds the parts and then feeds in what Clips yields;
 * LauncherFigures hands the finished rig to the Companion. Part names tie the two methods
 * together: a key names the part it moves, so renaming a part means changing both.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Animation;

namespace Hexpop.Game.Level.Characters;

/// <summary>The launcher character's companion: an owl of body and wings, with a jetpack for the flight of a won level.</summary>
public static class OwlFigure
{
    public const int SortOrder = 4;

    public static FigureRig Build(Node parent, Vector3 at)
    {
        var node = parent.AddChild("owl");
        node.LocalPosition = at;
        var rig = node.AddBehaviour(new FigureRig());
        rig.AddPart("root", null, Vector3.Zero);
        // Alpha 0 keeps the jetpack unseen until jetpack_fly keys it to 1. The four pictures share
        // one sort order; the jetpack comes first with the largest z, the body last at z 0.
        rig.AddPart("jetpack", "root", new Vector3(0f, 0.3f, 0.3f), "Img/figure/owl_jetpack", new Vector2(0.39f, 0.59f), sortOrder: SortOrder, alpha: 0f);
        rig.AddPart("wing_left", "root", new Vector3(-0.26f, 0.36f, 0.1f), "Img/figure/owl_wing_left", new Vector2(0.28f, 0.39f), new Vector2(0.8f, 0.85f), SortOrder);
        rig.AddPart("wing_right", "root", new Vector3(0.26f, 0.36f, 0.1f), "Img/figure/owl_wing_right", new Vector2(0.28f, 0.39f), new Vector2(0.2f, 0.85f), SortOrder);
        rig.AddPart("body", "root", Vector3.Zero, "Img/figure/owl_body", new Vector2(0.67f, 0.67f), new Vector2(0.5f, 0f), SortOrder);
        foreach (var clip in Clips())
        {
            rig.AddClip(clip);
        }
        return rig;
    }

    public static IEnumerable<FigureClip> Clips()
    {
        // The last key of each part falls on the clip's full 1.6 s and gives no offset, so a round
        // ends in the rest pose and can repeat without a jump.
        yield return new FigureClip("idle", 1.6f)
            .Key(0.8f, "root", dy: 0.04f).Key(1.6f, "root")
            .Key(0.8f, "wing_left", rotation: 8f).Key(1.6f, "wing_left")
            .Key(0.8f, "wing_right", rotation: -8f).Key(1.6f, "wing_right")
            .Key(0.8f, "body", sy: 1.02f).Key(1.6f, "body");
        // The right wing goes up like a thumb and stays there.
        yield return new FigureClip("thumbs_up", 1.2f)
            .Key(0.2f, "root", dy: 0.15f).Key(0.4f, "root")
            .Key(0.25f, "wing_right", rotation: 70f).Key(0.6f, "wing_right", rotation: 80f).Key(0.9f, "wing_right", rotation: 70f)
            .Key(0.2f, "body", sy: 1.05f).Key(0.4f, "body")
            .Key(0.3f, "wing_left", rotation: -10f).Key(0.6f, "wing_left");
        // Up on the jetpack, hovering with quick wing beats; each round starts from where the last one left off.
        yield return new FigureClip("jetpack_fly", 0.8f)
            .Key(0.1f, "jetpack", alpha: 1f).Key(0.8f, "jetpack", alpha: 1f)
            .Key(0.4f, "root", dy: 0.6f).Key(0.8f, "root", dy: 0.68f)
            .Key(0.2f, "wing_left", rotation: 25f).Key(0.4f, "wing_left").Key(0.6f, "wing_left", rotation: 25f).Key(0.8f, "wing_left")
            .Key(0.2f, "wing_right", rotation: -25f).Key(0.4f, "wing_right").Key(0.6f, "wing_right", rotation: -25f).Key(0.8f, "wing_right");
        // The root peaks at 0.3 s, halfway through, while the wings turn by opposite angles to
        // mirror each other.
        yield return new FigureClip("jump_c", 0.6f)
            .Key(0.3f, "root", dy: 0.3f).Key(0.6f, "root")
            .Key(0.3f, "wing_left", rotation: 20f).Key(0.6f, "wing_left")
            .Key(0.3f, "wing_right", rotation: -20f).Key(0.6f, "wing_right");
    }
}
