using Platform.Diagnostics;
using Platform.Screens;
using Platform.Tasks;
using Platform.Views;

namespace Client;

/// <summary>The lobby's banner: shows its pictures in turn, each for <see cref="delay"/> seconds, for as long as it lives.</summary>
public sealed class ImageSlider : Controller
{
    public ImageView displayImage = null!;
    public Picture[] images = [];
    public float delay = 1;
    public int currentIndex;

    protected override void Awake()
    {
        if (images.Length == 0)
        {
            Log.Warning("No images assigned to the ImageSlider.");
            return;
        }
        StartTask(Slide());
    }

    private IEnumerator<Wait?> Slide()
    {
        while (true)
        {
            displayImage.Picture = images[currentIndex];
            currentIndex = (currentIndex + 1) % images.Length;
            yield return Wait.Seconds(delay);
        }
    }
}
