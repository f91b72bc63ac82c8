using System.Globalization;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Input;
using Romork.Game.Product;
using Romork.Game.Sound;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Engine.Resources;
using Romork.Engine.Timing;

namespace Romork.Game.Services;

/// <summary>
/// The promotion panel of a menu. Once per run, until a promotion was opened or dismissed, it hides
/// the menu, fetches the publisher's promotion record and either shows the promoted picture with a
/// close button or opens the promoted game's store page at once (once per game). The record is
/// outside input: links go through the system's allow-list, the package becomes a store key only
/// when it looks like a package, and nothing fetched is ever run.
/// </summary>
public class debe : Behaviour
{
    public const string RecordPath = "/reklamlar/vostrel/plondar.php";
    public const string OpenAtOnce = "evet";

    /// <summary>1: the panel may still run in this process; 2: a promotion was opened or dismissed.</summary>
    public static int goster = 1;

    /// <summary>The menu's own elements, hidden while the panel is pending or shown.</summary>
    public SceneObject? elemanlar;

    /// <summary>Picture of the close button.</summary>
    public Texture? btnTexture;

    private string? url;
    private string direklink = "";
    private string direk = "hayir";
    private bool durum;
    private string marketlink = "";
    private int ciz;
    private int cizbutton;
    private TextureElement? _picture;

    /// <summary>True once a record arrived without error.</summary>
    internal bool Durum => durum;

    internal string Marketlink => marketlink;

    internal bool DrawsCloseButton => cizbutton == 1;

    /// <summary>The address followed by "?p=" and two random numbers from 1000000 to 7999999, new on every call.</summary>
    public string URLAntiCacheRandomizer(string address) =>
        address + "?p=" + Random.Range(1000000, 8000000).ToString(CultureInfo.InvariantCulture)
        + Random.Range(1000000, 8000000).ToString(CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        _picture = GetComponent<TextureElement>();
        StartSequence(Run());
    }

    private IEnumerator<Wait?> Run()
    {
        if (goster != 1)
        {
            SetPictureShown(false);
            elemanlar?.SetActive(true);
            Object.SetActive(false);
            yield break;
        }
        elemanlar?.SetActive(false);
        ciz = 1;
        var host = OnlineSettings.Of(Engine).PromotionHost;
        if (host.Length == 0)
        {
            // No promotion server is set: the same as a record that could not be fetched.
            EndWithoutRecord();
            yield break;
        }
        var record = Http.GetText(URLAntiCacheRandomizer("http://" + host + RecordPath));
        yield return Wait.For(record);
        if (record.Error.Length > 0)
        {
            EndWithoutRecord();
            yield break;
        }
        durum = true;
        var fields = record.Text.Split(',');
        if (fields.Length < 4)
        {
            elemanlar?.SetActive(true);
            yield break;
        }
        (marketlink, url, direklink, direk) = (fields[0], fields[1], fields[2], fields[3]);
        Log.Info($"Promotion record: {Quoted(marketlink)}, {Quoted(url)}, {Quoted(direklink)}, {Quoted(direk)}");
        if (direk == OpenAtOnce && StoreKey.IsPackage(direklink) && Prefs.GetInt(direklink, 0) == 0)
        {
            SetPictureShown(false);
            elemanlar?.SetActive(true);
            goster = 2;
            Application.OpenUrl(RomorkProduct.StorePages(Engine).Details(direklink));
            Object.SetActive(false);
            (ciz, cizbutton) = (0, 0);
            Prefs.SetInt(direklink, 1);
            yield break;
        }
        var picture = Http.GetPicture(url);
        yield return Wait.For(picture);
        // A failed download keeps the scene's own picture under the close button.
        if (picture.Picture is { } downloaded && _picture is not null) _picture.Texture = downloaded;
        (ciz, cizbutton) = (1, 1);
    }

    protected override void OnUpdate()
    {
        if (ciz == 1 && _picture is not null)
        {
            float w = Screen.Width, h = Screen.Height;
            _picture.PixelRect = new Rect((w - (w - w / 9f)) * 0.5f, (h - h / 1.2f) * 0.5f - 10f, w - w / 9f, h / 1.2f);
            ciz = 0;
        }
        if (_picture is null) return;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began || !_picture.HitTest(touch.Position)) continue;
            ButtonSounds.Click(Engine);
            Dismiss();
            // Nothing usable arrived yet: there is no page to open.
            if (marketlink.Length > 0) Application.OpenUrl(marketlink);
            return;
        }
    }

    protected override void OnGui()
    {
        if (goster != 1 || cizbutton != 1) return;
        Gui.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        float w = Screen.Width, h = Screen.Height;
        var shown = _picture?.PixelRect ?? default;
        var side = w / 12f;
        if (Gui.Button(new Rect((w + shown.Width) * 0.5f - w / 25f, (h - shown.Height) / 3f - 15f, side, side), btnTexture)) Dismiss();
    }

    /// <summary>The panel goes for the rest of the run and the menu comes back.</summary>
    private void Dismiss()
    {
        SetPictureShown(false);
        elemanlar?.SetActive(true);
        goster = 2;
        Object.SetActive(false);
    }

    private void EndWithoutRecord()
    {
        Object.SetActive(false);
        elemanlar?.SetActive(true);
    }

    private void SetPictureShown(bool shown)
    {
        if (_picture is not null) _picture.Enabled = shown;
    }

    /// <summary>A record field for the log: quoted, with line breaks and other control characters escaped; a long one is cut short.</summary>
    private static string Quoted(string field) =>
        System.Text.Json.JsonSerializer.Serialize(field.Length <= Romork.Engine.Diagnostics.LogText.MaxQuoted ? field : Romork.Engine.Diagnostics.LogText.Quote(field));
}
