/*
 * Builds the scrolling road map and the dialog around it, and wires both to a
 * SkipMinimapController. Create lays out the sheet first, then the panel, whose buttons call the
 * controller, and makes the controller last from the parts collected on the way. PlaceOf is the
 * one source of waypoint positions, used for the points, the last stretch and the scenery, so that
 * they stay aligned. The three road lines are created without points here and handed over to the
 * controller.
 */
namespace Vexmaw;

/// <summary>The parchment map with its zigzag of waypoints, for the battle and for the title.</summary>
public static class MinimapLayout
{
    const int PointCount = 16;
    const float FirstPointX = 130;
    const float PointSpacing = 150;
    /// <summary>
    /// 130 + 16 * 150 + 170 = 2700 units, a little over two and a half times the view, which is why
    /// the sheet scrolls.
    /// </summary>
    const float MapWidth = FirstPointX + PointCount * PointSpacing + 170;
    const float ViewWidth = 1060;
    const float ViewHeight = 360;
    const float PaperTileWidth = 560;

    /// <summary>The places repeat along the road, and the zigzag with them.</summary>
    static readonly (string Landmark, float PointY)[] Places =
        [("map/graveyard", -62), ("map/swamp", 46), ("map/ruin", -78), ("map/crystal", 30)];

    static readonly Color Sepia = Color.Parse("#4a2c18");

    /// <summary>Its object is hidden, and belongs on a canvas.</summary>
    public static SkipMinimapController Create()
    {
        // The button handlers below capture this variable before it has a value. They must remain
        // lambdas, which read it at the click; a method group such as map.OnClose would be bound
        // to null at once.
        SkipMinimapController map = null!;
        var points = Enumerable.Range(0, PointCount).Select(Point).ToArray();
        // One step past the last point: PlaceOf(16) gives x = 2530, so the road ends at (2560,
        // -60), inside the sheet's 2700.
        var maw = new Vector2(PlaceOf(PointCount).X + 30, -60);
        var lastStretch = new Line { Color = Sepia.WithAlpha(0.45f), Coverage = 0.5f };
        // Thirteen points make twelve equal steps, both ends included: from (2380, 30) over (2470,
        // -15) at i = 6 to the maw.
        lastStretch.Points.AddRange(Enumerable.Range(0, 13).Select(i => Vector2.Lerp(PlaceOf(PointCount - 1), maw, i / 12f)));

        // The pivot at the middle of the left edge makes x count from the sheet's left side and y
        // from its centre line, as PlaceOf expects.
        var sheet = new SceneObject("Sheet",
            Scenery(),
            new SceneObject("Last stretch", lastStretch),
            Theme.Picture("map/maw").At(maw.X, maw.Y + 60).Scaled(1.2f),
            new SceneObject("Whole road", new Line { Color = Sepia.WithAlpha(0.55f), Coverage = 0.55f }.As(out var wholeRoad)),
            new SceneObject("Road reached", new Line { Color = Sepia, Width = 7, Coverage = 1.1f }.As(out var reachedRoad)),
            new SceneObject("Road chosen",
                new Line { Color = Color.Parse("#b3202f"), Width = 9, Coverage = 1.1f }.As(out var chosenRoad)),
            new SceneObject("Points", points).As(out var allPoints),
            new SceneObject("Cursor",
                Theme.Picture("map/cursor").At(0, 14),
                Theme.Frame("ui/pill", 140, 36, Theme.Strong(null, 112, 28, 20).Take(out Label best)).At(0, 104))
                .Hidden().As(out var cursor))
            .Sized(MapWidth, ViewHeight).Pivoted(0, 0.5f);

        // The panel holds three alternative bottom rows, "Jump or start", a lone "Start" and "Look
        // only". They overlap, so all begin hidden and only one should be shown at a time.
        var panel = Theme.Dialog("Minimap", "TEXT_MAP_TITLE", 1160, 650,
            Theme.ScrollList(ViewWidth, ViewHeight, sheet, horizontal: true).Take(out ScrollView scroll).At(0, 82),
            EdgeShade(1).As(out var leftShade),
            EdgeShade(-1).As(out var rightShade),
            Theme.Text(null, 1040, 52, 20, Theme.Muted).Take(out Label help).At(0, -148),
            new SceneObject("Jump or start",
                Theme.Purse("icon/gold").Take(out Label gold).At(-405, -8),
                Theme.Text("TEXT_MAP_GOLD", 180, 24, Theme.SmallSize, Theme.Brass).At(-395, 28),
                Theme.Text("TEXT_MAP_PRICE", 180, 24, Theme.SmallSize, Theme.Brass).At(410, 28),
                Theme.Button(null, () => map.OnClose(), 260).Named("Start").Take(out Label start).At(-145, 0),
                Theme.PrimaryButton(null, () => map.EventSkip(), 280)
                    .Named("Jump").Take(out Label jump).Take(out Image jumpFace).At(145, 0),
                Theme.Purse("icon/gold").Named("Price").Take(out Label price).At(400, -8).As(out var priceTag),
                Theme.Text(null, 220, 24, Theme.SmallSize, Theme.Danger).Take(out Label alarm).At(400, -44))
                .At(0, -226).Hidden().As(out var jumpOrStart),
            Theme.PrimaryButton(null, () => map.OnClose(), 340, 76).Named("Start").Take(out Label onlyStart)
                .At(0, -226).Hidden().As(out var startAlone),
            new SceneObject("Look only",
                Theme.Text("TEXT_MAP_DESC", 1000, 52, 20, Theme.Muted).At(0, -148),
                Theme.Button("TEXT_MAP_CLOSE", () => map.OnClose()).Named("Close").At(0, -226)).Hidden().As(out var close));
        panel.Get<Sorting>().Order = PopupOrder.Minimap;

        // Some parts fill two fields: the jump label is both _ok and _dimdBurstText, and the price
        // label both _needsCoin and _dimdBurstCoinText. A change through one field shows through
        // the other. The buttons keep the order of the points, so an index means the same waypoint
        // in both.
        map = panel.Add(new SkipMinimapController
        {
            _scrollRect = scroll,
            _miniMapObject = sheet,
            _lineRenderer = wholeRoad,
            _clearLineRenderer = reachedRoad,
            _selectedLineRenderer = chosenRoad,
            _skipGradeButtons = [.. points.Select(point => point.Get<Button>())],
            _readyMoney = gold,
            _needsCoin = price,
            _ok = jump,
            _cancel = start,
            _onlycancel = onlyStart,
            _needsCoinAlarmText = alarm,
            _skipHelperText = help,
            _currentScoreBestText = best,
            _dimdBurstBtn = jumpFace,
            _dimdBurstText = jump,
            _dimdBurstCoin = priceTag.Find("icon/gold")!.Get<Image>(),
            _dimdBurstCoinText = price,
            _canSkipButtons = jumpOrStart,
            _startButton = startAlone,
            _closeButton = close,
            _currentScoreCursor = cursor,
            _gradationLeft = leftShade,
            _gradationRight = rightShade,
            _mapPointLockNormal = Assets.Sprite("map/point_locked"),
            _mapPointStartSelected = Assets.Sprite("map/point_chosen"),
            _mapPointUnlockNormal = Assets.Sprite("map/point_open"),
            _mapPointUnlockPush = Assets.Sprite("map/point_pressed"),
            _mapPointOnNormal = Assets.Sprite("map/point_on"),
            _mapPointOnSelected = Assets.Sprite("map/point_chosen"),
        });
        // Has to follow the assignment of map, because the constructor takes its value at once,
        // unlike the lambdas above.
        allPoints.Add(new PointDrags(map));
        // The list scrolls sideways, so its progress becomes x, and y stays 0.
        scroll.Scrolled += progress => map.OnValueChanged(new Vector2(progress, 0));
        return map;
    }

    /// <summary>
    /// Heights repeat every four points: point 5 lies at x = 130 + 750 = 880 with the second
    /// height, 46. An index of PointCount or more is allowed and continues the road; a negative one
    /// would fail in Places.
    /// </summary>
    static Vector2 PlaceOf(int point) => new(FirstPointX + point * PointSpacing, Places[point % Places.Length].PointY);

    static SceneObject Point(int index)
    {
        var label = new Label("0") { FontSize = 23, Face = FontFace.Bold, Color = Sepia };
        var point = Theme.Pressable("Point", MenuSound.Confirm, "map/point_open", "ui/bloom", 104, 104,
            new SceneObject("Kills", label));

        // A point out of reach has a sprite of its own.
        point.Get<ButtonFeedback>().DisabledAlpha = 1;
        return point.At(PlaceOf(index).X, PlaceOf(index).Y);
    }

    /// <summary>The paper, and across from each point the place that begins there.</summary>
    static SceneObject Scenery()
    {
        var scenery = new SceneObject("Scenery");
        // Pictures are placed by their centre, hence the half tile. Five tiles, starting at 0 to
        // 2240, cover the 2700 units, and the last reaches 100 beyond the sheet.
        for (float x = 0; x < MapWidth; x += PaperTileWidth)
            scenery.Add(Theme.Picture("map/paper").At(x + PaperTileWidth / 2, 0));
        for (int i = 0; i < PointCount; i++)
        {
            var (landmark, y) = Places[i % Places.Length];
            // The first round of places has full size, later ones are slightly smaller. Every
            // second round, points 4 to 7 and 12 to 15, is mirrored, so the repeats look less
            // alike.
            float scale = i < Places.Length ? 1 : 0.92f;
            bool mirrored = i / Places.Length % 2 == 1;
            // Moves the landmark 128 towards the other side of the centre line: a point at -62
            // gets it at 66, one at 46 at -82. A height of 0 would leave it on the point itself.
            scenery.Add(Theme.Picture(landmark)
                .At(PlaceOf(i).X, y - MathF.Sign(y) * 128).Scaled(mirrored ? -scale : scale, scale));
        }
        return scenery.With(Theme.Picture("map/compass").At(56, 108).Scaled(0.75f));
    }

    /// <summary>
    /// Takes 1 for the left edge and -1 for the right. The negative scale flips the shade about its
    /// pivot, so it covers x from -531 to -485 on the left and from 531 to 485 on the right. The 82
    /// and ViewHeight must match the scroll list in Create.
    /// </summary>
    static SceneObject EdgeShade(int inwards) =>
        new SceneObject("Shade", new Image("ui/shade") { Color = Color.Parse("#131b33") })
            .Sized(46, ViewHeight).Pivoted(0, 0.5f).Scaled(inwards, 1).At(-inwards * (ViewWidth / 2 + 1), 82);
}
