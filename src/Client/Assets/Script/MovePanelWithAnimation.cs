using System.Numerics;
using Platform.Screens;
using Platform.Tasks;
using Platform.Views;

namespace Client;

/// <summary>Slides the side menu into view and out again. Slides are not cancelled: a later one takes over from where the panel stands.</summary>
public sealed class MovePanelWithAnimation : Controller
{
    private static readonly Vector2 Shown = Vector2.Zero;
    private static readonly Vector2 Away = new(-750, 0);

    public RectTransform panel = null!;
    public float animationDuration = 0.5f;
    public float delay = 0.5f;

    public void MovePanel() => StartTask(Slide(Shown));

    public void MovePanelBack() => StartTask(Slide(Away));

    private IEnumerator<Wait?> Slide(Vector2 target)
    {
        yield return Wait.Seconds(delay);
        var start = panel.AnchoredPosition;
        var elapsed = 0f;
        while (elapsed < animationDuration)
        {
            var t = Math.Clamp(elapsed / animationDuration, 0f, 1f);
            panel.AnchoredPosition = start + (target - start) * t;
            elapsed += DeltaTime;
            yield return Wait.NextFrame;
        }
        panel.AnchoredPosition = target;
    }
}
