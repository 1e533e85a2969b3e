/*
 * Checks the window tables for clashes by walking the enum's values, so a newly added kind is
 * covered without changing the tests. The kinds are split by family because a stacked one is
 * identified by its name and panel number, a free one by its template path.
 */
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Screens;

/// <summary>Every window kind is known outside the code by exactly one name of its family.</summary>
public class WindowKindsTests
{
    static readonly WindowKind[] Kinds = [.. Enum.GetValues<WindowKind>().Where(k => k != WindowKind.None)];

    [Fact]
    public void Each_kind_has_one_name_and_no_two_kinds_of_a_family_share_a_name_a_number_or_a_template()
    {
        var stacked = Kinds.Where(k => WindowKinds.FamilyOf(k) == WindowFamily.Stacked).ToList();
        var free = Kinds.Except(stacked).ToList();

        // Distinct drops repeats, so equal counts mean that no two kinds share a value.
        Assert.Equal(stacked.Count, stacked.Select(WindowKinds.NameOf).Distinct().Count());
        Assert.Equal(stacked.Count, stacked.Select(k => WindowKinds.EntryOf(k).PanelNumber).Distinct().Count());
        Assert.Equal(stacked, WindowKinds.Panels.Order());
        Assert.Equal(free.Count, free.Select(WindowKinds.FreeTemplatePath).Distinct().Count());
    }

    [Fact]
    public void A_panel_list_entry_names_a_panel_only_by_its_number_and_its_name_together()
    {
        Assert.Equal(WindowKind.Settings, WindowKinds.PanelOf(5, "set1Panel"));
        // Each half is wrong once: first the number, then the name.
        Assert.Null(WindowKinds.PanelOf(6, "set1Panel"));
        Assert.Null(WindowKinds.PanelOf(5, "Settings"));
        Assert.Null(WindowKinds.PanelOf(52, "LanguageUI"));
    }
}
