namespace Hexpop.Game.data;

/// <summary>
/// Lives given to the player. Below the maximum a refill runs towards "DB_FullLoveTime", so every life given
/// there moves that deadline one refill earlier; lives above the maximum are kept as they are.
/// </summary>
public static class Lives
{
    /// <summary>Seconds one life takes to refill.</summary>
    public const int ResTime = 1800;

    // The cap of the restored count is this literal, not the configurable maximum; both are 5.
    const int RestoreCap = 5;

    public static void AddLove(int iCount)
    {
        if (iCount < 1)
        {
            return;
        }
        var data = DataManager.Instance;
        var count = data.GetUserDataI("DB_LoveCount");
        var restored = Math.Min(RestoreCap - count, iCount);
        if (count < data.iLoveMaxAll)
        {
            data.SaveUserDate("DB_FullLoveTime", data.GetUserDataI("DB_FullLoveTime") - (ResTime * restored));
        }
        data.SaveUserDate("DB_LoveCount", count + iCount);
    }
}
