namespace Hexpop.Game.Data;

/// <summary>One row of the sound table: the clip a sound key plays, under "Audio/" (".mp3" may follow it).</summary>
public sealed record SoundRow(string Clip)
{
    public static SoundRow Read(TableCells row) => new(row.RequiredText("name"));
}
