/*
 * Feeds StillPrefix one list of placed items per frame and checks two answers: how many items from
 * the bottom of the draw order the still layer holds, and whether it must be drawn again in that
 * frame. Run drives the frames and may change a sprite before each one. The StillPrefix keeps its
 * history between calls, so a test can settle a layer with one Run and disturb it in the next.
 */
using System.Numerics;
using Hexpop.Desktop.Rendering;
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.Rendering;

/// <summary>Which first items of a frame the still layer holds, frame after frame, and when it is drawn again.</summary>
public class StillPrefixTests
{
    /// <summary>
    /// Frames an item must stay unchanged after it is first seen: seen in frame 0, it is held from
    /// frame 3.
    /// </summary>
    const int Settle = 3;
    static readonly ScreenRect View = new(0f, 0f, 720f, 1280f);

    /// <summary>Five sprites in draw order, placed where their nodes say.</summary>
    sealed class Frame
    {
        /// <summary>
        /// Made once per Frame, so successive lists refer to the same sprites and only their
        /// versions and places can differ.
        /// </summary>
        public Sprite[] Sprites { get; } = [.. Enumerable.Range(0, 5).Select(i => new Node($"s{i}").AddBehaviour<Sprite>())];

        /// <summary>
        /// Reads each look version and position afresh, so a change made to a sprite shows in the
        /// next list.
        /// </summary>
        public List<PlacedItem> Items() =>
            [.. Sprites.Select(s => new PlacedItem(s, s.LookVersion, Matrix3x2.CreateTranslation(new Vector2(s.Node.LocalPosition.X, s.Node.LocalPosition.Y)), View))];
    }

    /// <summary>
    /// The change runs before the frame's items are listed, so entry i already shows its effect.
    /// Its index starts at 0 in each call, even when the StillPrefix has seen frames before.
    /// </summary>
    static List<(int Held, bool Redrawn)> Run(StillPrefix still, Frame frame, int frames, Action<int>? change = null)
    {
        var seen = new List<(int, bool)>();
        for (var i = 0; i < frames; i++)
        {
            change?.Invoke(i);
            var redrawn = still.Next(frame.Items());
            seen.Add((still.Held, redrawn));
        }
        return seen;
    }

    [Fact]
    public void A_still_frame_is_held_whole_once_it_has_settled_and_drawn_into_the_layer_once()
    {
        var seen = Run(new StillPrefix(Settle), new Frame(), 8);

        Assert.Equal([(0, false), (0, false), (0, false), (5, true), (5, false), (5, false), (5, false), (5, false)], seen);
    }

    /// <summary>
    /// The layer is an unbroken run from the bottom: with sprite 2 changing it holds sprites 0 and
    /// 1, and with sprite 0 changing it holds nothing, though the four above are still.
    /// </summary>
    [Theory]
    [InlineData("moves", 2)]
    [InlineData("changes its look", 2)]
    [InlineData("moves at the bottom", 0)]
    public void An_item_that_keeps_changing_ends_the_layer_below_it(string what, int held)
    {
        var frame = new Frame();
        var moving = what == "moves at the bottom" ? frame.Sprites[0] : frame.Sprites[2];
        void Change(int i)
        {
            if (what == "changes its look")
            {
                moving.Alpha = 1f - (i * 0.01f);
            }
            else
            {
                moving.Node.LocalPosition = new Vector3(i, 0f, 0f);
            }
        }

        var seen = Run(new StillPrefix(Settle), frame, 10, Change);

        // Skips the settling frames 0 to 2 and frame 3, where the layer is first drawn.
        Assert.All(seen.Skip(Settle + 1), f => Assert.Equal(held, f.Held));
        Assert.Equal(held > 0 ? 1 : 0, seen.Count(f => f.Redrawn));
    }

    [Fact]
    public void A_held_item_that_changes_once_shrinks_the_layer_at_once_and_it_grows_back_when_that_settles()
    {
        var frame = new Frame();
        var still = new StillPrefix(Settle);
        Run(still, frame, 5);

        var seen = Run(still, frame, 6, i =>
        {
            if (i == 0)
            {
                frame.Sprites[3].Picture = "another";
            }
        });

        // Sprite 4 did not change but lies above sprite 3, so it leaves the layer too. Both return
        // in frame 3, after three unchanged frames.
        Assert.Equal([(3, true), (3, false), (3, false), (5, true), (5, false), (5, false)], seen);
    }

    [Fact]
    public void An_item_going_away_unsettles_those_after_it_and_a_forgotten_layer_is_drawn_again()
    {
        var frame = new Frame();
        var still = new StillPrefix(Settle);
        Run(still, frame, 5);

        // Without sprite 1 the others move down a place, so only sprite 0 still matches and the
        // held count drops from 5 to 1.
        var items = frame.Items();
        items.RemoveAt(1);
        Assert.True(still.Next(items));
        Assert.Equal(1, still.Held);

        // Forgetting asks for a new drawing but keeps the settled count: the same items give 1
        // again, now redrawn.
        still.Forget();
        Assert.True(still.Next(items));
        Assert.Equal(1, still.Held);
    }
}
