using System.Numerics;
using Platform.Diagnostics;
using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// The game-type tiles: loads the service's game list ("getpanna.php") and shows one tile per game type with its
/// picture, its name and its code, the code being what a tap hands on to the session selection.
/// </summary>
public sealed class PannaGetAPi : Controller
{
    private const int FullSangam = 18;

    /// <summary>Holds one tile per game type.</summary>
    public View Container = null!;

    /// <summary>The tile template: label 0 the name, label 1 the code; image 1 the picture.</summary>
    public View Perfab = null!;

    /// <summary>Picture i belongs to the tile at position i.</summary>
    public List<Picture> PananImage = [];

    /// <summary>Tile size and spacing of the tile sheet.</summary>
    public Vector2 TileSize = new(208, 232);
    public float TileGap = 16;
    public int Columns = 3;

    /// <summary>The game types of the last list shown, as the service names them.</summary>
    public IReadOnlyList<PananData> GameList { get; private set; } = [];

    protected override void Start() => CallPUI();

    /// <summary>The service's name of game type <paramref name="code"/>; null when the list has not come or lacks it.</summary>
    public string? NameOf(int code) => GameList.FirstOrDefault(g => g.id == code)?.pannaname;

    /// <summary>Reloads the game list.</summary>
    public void CallPUI() => StartTask(PannGet());

    private IEnumerator<Wait?> PannGet()
    {
        var request = PostForm(Login.AppUrl + "getpanna.php", new WebForm().AddField("Token", Settings.GetString("Token")));
        return ServiceExchange.Text(request, Log, ExchangeSteps.Quiet(bodyLog: ""), body =>
        {
            var records = JsonHelper.FromJson<PananData>(body);
            Log.Info(records?.GetType().Name ?? "");
            if (records is not null) SHowdata(records);
        });
    }

    /// <summary>Rebuilds the tiles from <paramref name="data"/>.</summary>
    public void SHowdata(PananData[] data)
    {
        foreach (var tile in Container.Children) tile.Destroy();
        GameList = data;

        for (var n = 1; n <= data.Length; n++)
        {
            var record = data[n - 1];
            var tile = Container.Add(Perfab.Clone());
            var labels = tile.GetLabels();
            var images = tile.GetImages();
            if (images.Count > 1 && n - 1 < PananImage.Count) images[1].Picture = PananImage[n - 1];

            labels[0].Text = NameText(record.pannaname);
            labels[1].Text = Numbers.Format(record.id);

            if (record.id == FullSangam)
            {
                Log.Info("sflv " + Numbers.Format(n));
                var rect = tile.Rect;
                rect.AnchorMin = rect.AnchorMin with { X = 0.5f };
                rect.AnchorMax = rect.AnchorMax with { X = 0.5f };
                rect.Pivot = rect.Pivot with { X = 0.5f };
                rect.AnchoredPosition = rect.AnchoredPosition with { X = 0 };
            }
        }
        ArrangeTiles();
    }

    /// <summary>The tile's name: the first word yellow and larger, the second word under it; further words are dropped.</summary>
    public static string NameText(string? pannaname)
    {
        // A record sent with a null name still gets its tile, nameless, instead of breaking the rebuild halfway.
        var name = pannaname ?? "";
        var parts = name.Split(' ');
        return parts.Length >= 2
            ? "<color=yellow><size=23>" + parts[0] + "</size></color>\n" + parts[1]
            : name;
    }

    /// <summary>
    /// Lays the shown tiles out in rows, the tiles that are being removed left out. A horizontally centred tile
    /// takes a row of its own and keeps its centre; every other tile goes to the next free cell.
    /// </summary>
    public void ArrangeTiles()
    {
        var column = 0;
        var row = 0;
        foreach (var tile in Container.Children.Where(t => t.IsShown && !t.IsDestroyPending))
        {
            var centred = IsCentred(tile.Rect);
            if (centred && column > 0)
            {
                column = 0;
                row++;
            }

            var rect = tile.Rect;
            var top = TileGap + row * (TileSize.Y + TileGap);
            rect.AnchorMin = rect.AnchorMin with { Y = 1 };
            rect.AnchorMax = rect.AnchorMax with { Y = 1 };
            rect.Pivot = rect.Pivot with { Y = 1 };
            rect.SizeDelta = TileSize;
            if (centred) rect.AnchoredPosition = new Vector2(0, -top);
            else
            {
                // Cells count from the sheet's centre, so the sheet sits in the middle whatever the container's width.
                rect.AnchorMin = rect.AnchorMin with { X = 0.5f };
                rect.AnchorMax = rect.AnchorMax with { X = 0.5f };
                rect.Pivot = rect.Pivot with { X = 0 };
                rect.AnchoredPosition = new Vector2(LeftOfColumn(column), -top);
            }

            column = centred ? Columns : column + 1;
            if (column >= Columns)
            {
                column = 0;
                row++;
            }
        }

        var rows = row + (column > 0 ? 1 : 0);
        Container.Rect.SizeDelta = Container.Rect.SizeDelta with { Y = TileGap + rows * (TileSize.Y + TileGap) };
    }

    private float LeftOfColumn(int column)
    {
        var sheetWidth = Columns * TileSize.X + (Columns - 1) * TileGap;
        return -sheetWidth / 2 + column * (TileSize.X + TileGap);
    }

    private static bool IsCentred(RectTransform rect) =>
        rect.AnchorMin.X == 0.5f && rect.AnchorMax.X == 0.5f && rect.Pivot.X == 0.5f && rect.AnchoredPosition.X == 0;
}
