/*
 * Builds the credits as a hidden full-screen object and returns its CreditManager, through whose
 * Owner the roll is switched on. Two columns hang in one Contents object and are placed by
 * CreditManager's StartY and EndY, so changing either constant moves them to match. The caller
 * must still set _titleMgr, without which a click closes nothing.
 */
namespace Vexmaw;

/// <summary>The credits roll, which names the libraries that the game stands on.</summary>
public static class CreditsLayout
{
    const float Width = 900;
    const float LineHeight = 42;

    public static CreditManager Create()
    {
        // The column's top is put at 1485 + 60 = 1545 in Contents, which is 60 on the screen at
        // StartY. Added sections make it reach further down, towards the thanks at -1225, which do
        // not move out of the way.
        var column = Theme.Column(64,
            Theme.Frame("title/logo", 780, 270),
            Theme.Text("TEXT_CREDIT_STORY", Width, 160, 28),
            Theme.Icon("popup/signpost", 260),
            Section("TEXT_CREDIT_MADE_BY", Theme.Text("TEXT_CREDIT_TEAM", Width, LineHeight, 30)),
            Section("TEXT_CREDIT_RUNTIME", Names(".NET", "MonoGame", "SDL", "OpenAL Soft")),
            Section("TEXT_CREDIT_LETTERING", Names("Inter", "FontStashSharp", "StbImageSharp")),
            Section("TEXT_CREDIT_BAKING", Names("Svg.Skia", "SkiaSharp", "NWaves")),
            Section("TEXT_CREDIT_DATA", Names("Sep", "System.Formats.Nrbf", "Microsoft.Extensions.Configuration", "xUnit.net")));

        // The logo is on the screen when the roll starts, and the thanks are in its middle when it stops.
        var contents = new SceneObject("Contents",
            column.At(0, -CreditManager.StartY + 60 - column.Size.Y / 2),
            Theme.Column(10,
                Theme.Icon("popup/blessing", 300),
                Theme.Strong("TEXT_CREDIT_THANKS", Width, 60, 46).With(new LocalizeFontController()),
                Theme.Divider()).At(0, -CreditManager.EndY));
        var roll = new CreditManager { contents = contents };
        new SceneObject("Credits", new Sorting(Layer.Popup, PopupOrder.Credits), Image.Solid(Theme.Scrim), roll, contents,
            Theme.Text("TEXT_CREDIT_CLOSE", 220, 30, Theme.SmallSize, Theme.Muted, Align.End)
                .At(505, -330)).FullScreen().Hidden();
        return roll;
    }

    static SceneObject Section(string headingKey, params SceneObject[] lines) =>
        Theme.Column(2, [Theme.Strong(headingKey, Width, LineHeight, 26, Theme.Brass), Theme.Divider(320), .. lines]);

    /// <summary>
    /// A null key adds no LocalizeText, so no translation replaces the name that Saying sets.
    /// </summary>
    static SceneObject[] Names(params string[] names) =>
        [.. names.Select(name => Theme.Text(null, Width, LineHeight, 30).Saying(name))];
}
