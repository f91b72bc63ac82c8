using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;

namespace Romork.Game.Menus.Text;

/// <summary>
/// Scales its object's text element with the screen width (22 pixels on an 800-pixel screen) and
/// moves the object named "ResultLabel" to the middle of the screen at 73 % of its height, once at start.
/// </summary>
public class yazicozunurluk : Behaviour
{
    /// <summary>The one object name whose placement is changed (compared exactly).</summary>
    public const string ResultLabelName = "ResultLabel";

    protected override void OnStart()
    {
        var text = GetComponent<TextElement>();
        if (text is not null) text.FontSize = FontSize(Screen.Width);
        if (Object.Name == ResultLabelName) Transform.Position = ResultLabelPlacement(Screen.Width, Screen.Height);
    }

    /// <summary>int(W/800·22): the fraction is dropped.</summary>
    public static int FontSize(int screenWidth) => (int)(screenWidth / 800f * 22f);

    /// <summary>The placement point of "ResultLabel": centred, at H/1.37 from the bottom, depth 0.</summary>
    public static Vector3 ResultLabelPlacement(int screenWidth, int screenHeight)
    {
        float w = screenWidth, h = screenHeight;
        return new Vector3(w * 0.5f / w, h / 1.37f / h, 0f);
    }
}
