namespace Client.Screens.Art;

/// <summary>The pictures the screens paint in code, as a whole.</summary>
public static class Artwork
{
    /// <summary>
    /// Queues every picture the lobby always shows for the background painter, so they are painted while the player
    /// is still on the sign-in screen and the lobby opens with its pictures ready.
    /// </summary>
    public static void PaintAhead()
    {
        _ = Banners.All;
        Icons.PaintAll();
        _ = BetPictures.GameTypeBadges();
        _ = BetPictures.TileBackdrop();
        _ = BetPictures.ChartError();
        _ = NoDataPicture.Picture;
    }
}
