namespace Hexpop.Tools.Art;

/// <summary>
/// How a page's trail winds, in pixels of the page picture: the rows it runs from side to side, how far it swings
/// from its centre line, which side it sets off from, how much its rows lean and wave, how far from the bottom
/// edge its first row runs and how high its last.
/// </summary>
/// <param name="EndY">On the last page, the height where the trail ends at the castle.</param>
public sealed record MapTrailShape(
    int Rows, float Amplitude, float CentreX, bool StartLeft, float Tilt, float Wave, float Margin, float TopRowY, float EndY = 0f);
