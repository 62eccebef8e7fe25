using System.Numerics;
using Platform.Diagnostics;
using Platform.Tasks;

namespace Client;

public sealed partial class UserDataManager
{
    private const int PlayLabelIndex = 5;
    private const int PlayChildIndex = 2;

    /// <summary>An unverified account (flag 0) gets the reduced layout: no money views, no play controls.</summary>
    public void checkverfiy(int verfiy)
    {
        if (verfiy != 0)
        {
            Log.Info("verfiy is failed");
            return;
        }
        Log.Info("verfiy is ok");
        foreach (var view in hidedepist) view.Hide();
        if (Moveleft1 is not null) Moveleft1.AnchoredPosition = Moveleft1.AnchoredPosition with { X = -50 };
        if (MoveTop1 is not null) MoveTop1.AnchoredPosition = MoveTop1.AnchoredPosition with { Y = -330 };
        if (MoveTop2 is not null)
        {
            MoveTop2.AnchoredPosition = MoveTop2.AnchoredPosition with { Y = -200 };
            MoveTop2.SizeDelta += new Vector2(0, 120);
        }
        StartTask(hideplaybtn());
    }

    /// <summary>Hides the play controls of the market rows present once the list had a moment to arrive.</summary>
    public IEnumerator<Wait?> hideplaybtn()
    {
        yield return Wait.Seconds(0.4);
        if (MarketContainer is null) yield break;
        foreach (var row in MarketContainer.Children.ToList())
        {
            var labels = row.GetLabels();
            if (labels.Count > PlayLabelIndex) labels[PlayLabelIndex].Hide();
            if (row.ChildCount > PlayChildIndex) row.GetChild(PlayChildIndex).Hide();
        }
    }
}
