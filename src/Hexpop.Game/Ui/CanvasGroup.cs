using Hexpop.Engine;

namespace Hexpop.Game.Ui;

/// <summary>
/// A group of interface nodes faded and switched on or off for input together. Fading scales each drawable's
/// own alpha, so parts that are meant to be see-through stay so.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    readonly Dictionary<Drawable, float> ownAlpha = [];
    readonly List<Drawable> scratch = [];
    float alpha = 1f;

    /// <summary>While false, nothing in the group takes the pointer and the group does not block what lies below.</summary>
    public bool Interactable { get; set; } = true;

    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = value;
            scratch.Clear();
            Node.GetBehavioursInChildren(scratch);
            foreach (var d in scratch)
            {
                if (!ownAlpha.TryGetValue(d, out var own))
                {
                    own = d.Alpha;
                    ownAlpha[d] = own;
                }
                d.Alpha = own * alpha;
            }
        }
    }
}
