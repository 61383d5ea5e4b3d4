/*
 * Builds the result panel as a tree of scene objects and wires it to its GameResultManager. Create
 * works in a fixed order: it makes the widgets first and catches the ones needed later in out
 * variables, then adds the manager with references to them, and last attaches the relays and the
 * lobby handlers, which need the finished manager. The small builders below Create each make one
 * piece and know nothing of the manager.
 */
namespace Vexmaw;

/// <summary>The result panel: the kills, the road that they were won on, the gold, and the ways onward.</summary>
public static class ResultLayout
{
    /// <summary>
    /// Five places show kills up to 99999. DisplayKillCount fills them from the ones, so of 123456
    /// only 23456 would appear.
    /// </summary>
    const int DigitSlots = 5;
    const float RoadWidth = 780;
    const float RoadHeight = 180;
    /// <summary>
    /// Measured from the middle of the road, whose edges lie at -390 and 390: the runner and the
    /// best sign start 65 units inside the left edge.
    /// </summary>
    const float RoadStartX = -325;
    const float GroundY = -60;

    /// <summary>The first three tiles fill the window; the rest come into it once the road moves.</summary>
    const int StillTiles = 3;
    const int RoadTiles = 7;

    /// <summary>Its object is hidden, and belongs on a canvas.</summary>
    /// <param name="inGameButtons">What the panel hides when it appears.</param>
    /// <param name="lobby">The HUD wires its buttons and lights its badges.</param>
    public static GameResultManager Create(List<SceneObject> inGameButtons, LobbyBar lobby)
    {
        // The buttons are built before the manager exists. Their lambdas read this variable only
        // when clicked, by which time it is set; a method group such as result.OnShared would take
        // the null at once.
        GameResultManager result = null!;
        var creature = AdsMonsterLayout.Build(MenuSound.Before(() => result.OnShowAds()));
        // The indices run from -1 to 5, so the first three tiles lie one period left of the
        // middle, at it and one period right; the other four continue to the right.
        var tiles = Enumerable.Range(-1, RoadTiles)
            .Select(i => Theme.Picture("result/road").At(i * GameResultManager.RoadPeriod, -25)).ToArray();

        var road = new SceneObject("Road", new Mask(),
            Theme.Picture("result/sky"),
            new SceneObject("Strip", tiles).As(out var strip),
            Sign(out var bestText).At(RoadStartX, GroundY).As(out var bestSign),
            Theme.Card(120, 56,
                Theme.Text("TEXT_RESULT_BEST", 70, 18, 14, Theme.Brass).At(-14, 13),
                Theme.Strong(null, 70, 28).Take(out Label nextBestText).At(-14, -8),
                Theme.Icon("icon/arrow", 28).At(36, 0)).At(322, 54).Hidden().As(out var nextBestSign),
            new SceneObject("Runner",
                Runner().Scaled(40).Take(out Animator runnerAnimator),
                Theme.Strong(null, 0, 0, 22).Take(out Label runnerKills).At(4, 112)).At(RoadStartX, GroundY).As(out var runner))
            .Sized(RoadWidth, RoadHeight);

        // The digits are shifted by -10 - OnesX = 118, which cancels the offset that
        // ScoreResultManager gives the ones. The ones thus stay at -10 and longer numbers grow
        // leftwards, away from the caption on their right.
        var panel = Theme.Modal("Result", Image.Solid(Theme.Scrim),
            Theme.Window("TEXT_RESULT_TITLE", 860, 490,
                Theme.Light("ui/bloom", 560, 170, Theme.Brass.WithAlpha(0.22f)).At(0, 130),
                Digits().As(out var digits).Owner.At(-10 - ScoreResultManager.OnesX, 130),
                Theme.Strong("TEXT_RESULT_KILLS", 150, 44, 34, Theme.Brass, Align.Start).At(115, 102),
                Theme.Card(RoadWidth + 14, RoadHeight + 14, road).At(0, -32),
                Theme.Text("TEXT_RESULT_GOLD", 200, 36, align: Align.End).At(-135, -174),
                Theme.Purse("icon/gold", 190).Take(out Label earned).At(80, -174),
                new SceneObject("Doubling", new Animator("coin_double") { UsesRealTime = true }.As(out var doubling),
                    Doubler("First"), Doubler("Second").At(76, 0)).At(214, -172).Hidden(),
                Theme.RoundButton("icon/share", () => result.OnShared(), 58).Named("Share").At(-340, -172),
                Theme.RoundButton("icon/podium", ShowRanking, 58).Named("Ranking").At(-275, -172),
                Theme.RoundButton("icon/camera", () => result.OnRecorder(), 58).Take(out Image recorder).At(340, -172).Hidden(),
                Seal().At(305, 138).Hidden().As(out var bestMark),
                new SceneObject("New best", new Animator("best_mark") { UsesRealTime = true }, Seal().Named("Seal"),
                    Theme.Light("ui/bloom", 300, 300, Theme.Gold).Named("Flash")).At(305, 138).Hidden().As(out var newBest))
                        .At(0, 72),
            Theme.Purse("icon/gold").Take(out Label gold).At(-535, 322),
            Theme.Purse("icon/coin").Take(out Label coins).At(-535, 268),
            creature._button.Owner.At(526, -20),
            Theme.Purse("icon/clock", 160).Take(out Label timeLeft)
                .With(new AdsCoolTime { _text = timeLeft }.As(out var coolTime)).At(526, -124),
            lobby.Root,
            Hint("TEXT_RESULT_HINT_STATS", tailX: -25).At(-540, -200).As(out var statsHint),
            Hint("TEXT_RESULT_HINT_WEAPON", tailX: -70).At(-356, -200).As(out var weaponHint),
            Theme.Button("TEXT_TO_TITLE", () => result.OnToTitle(), icon: "icon/home").Named("Title").At(110, -284),
            Theme.PrimaryButton("TEXT_RESULT_RESTART", () => result.OnReStart(), 340, 80).Named("Restart").At(425, -284));
        panel.Get<Sorting>().Order = PopupOrder.Result;
        foreach (var tile in tiles[StillTiles..])
            tile.Hidden();

        // With all the text in front, the renderer need not switch between the atlas and the font at every widget.
        foreach (var label in panel.FindAll<Label>())
            label.Owner.At(label.Owner.LocalX, label.Owner.LocalY, z: -1);

        // One assignment serves both the lambdas above, through the captured variable, and the
        // creature, which calls back into the same manager.
        result = creature._resultManager = panel.Add(new GameResultManager
        {
            _inGameButton = inGameButtons,
            _bestSign = bestSign,
            _bestSignKick = bestSign.Get<Animator>(),
            _bestText = bestText,
            _nextBestSign = nextBestSign,
            _nextBestText = nextBestText,
            _bestMarkImg = bestMark,
            _bestMarkAnim = newBest,
            _playerObj = runner,
            _playerAnim = runnerAnimator,
            _playerScoreText = runnerKills,
            _scoreText = digits,
            _miniRoad = tiles[StillTiles..],
            _miniRoadMoveFirst = strip,
            _coinText = earned,
            _coinState = doubling,
            _userCoinText = gold,
            _userACoinText = coins,
            _adsButton = creature._button.Owner,
            _adsMonster = creature._ani,
            _adsMonsterScript = creature,
            _coolTime = coolTime,
            _recorderButtonImage = recorder,

            // Each hint stands over the button whose click takes it away.
            _tutorialWeaponNotice = statsHint,
            _tutorialShopNotice = weaponHint,
        });
        // Both relays sit on the object of the Animator they report for. This one switches its
        // owner off after reporting, so on the panel itself it would hide everything.
        newBest.Add(new BestMarkEffectEvent { _resultMgr = result });
        doubling.Owner.Add(new CoinDoubler { _resultManager = result });
        // Method groups bind their target at once, so these lines must follow the assignment of
        // result.
        lobby.Stats.Clicked += result.OnShowUpgrade;
        lobby.Weapons.Clicked += result.OnShowWeapon;
        return result;

        // Theme's buttons are silent; the click sound comes from OnShowLeaderboard.
        void ShowRanking()
        {
            result.OnShowLeaderboard();
            TWP.Instance.LeaderboardShowAll();
        }
    }

    static SceneObject Runner()
    {
        var hero = HeroFigure.Create();
        hero.Get<Animator>().Clips = Assets.Clips("result_runner");
        return hero;
    }

    static ScoreResultManager Digits()
    {
        // ToList matters: a lazy query would run twice and make other pictures for _displayImgs
        // than those in the panel. The slots run from the ones up, so 305 puts 5, 0 and 3 in the
        // first three and hides the rest.
        var slots = Enumerable.Range(0, DigitSlots).Select(_ => Theme.Picture("result/digit_0")).ToList();
        return new SceneObject("Kills", slots).Add(new ScoreResultManager
        {
            _numberImgs = [.. Enumerable.Range(0, 10).Select(digit => Assets.Sprite("result/digit_" + Texts.Of(digit)))],
            _displayImgs = [.. slots.Select(slot => slot.Get<Image>())],
        });
    }

    /// <summary>
    /// The Animator belongs on the outermost object, where Create fetches it with Get.
    /// </summary>
    static SceneObject Sign(out Label best) =>
        new("Best", new Animator("best_sign") { UsesRealTime = true },
            Theme.Picture("result/flag").Named("Flag").With(
                Theme.Text("TEXT_RESULT_BEST", 66, 16, 13, Theme.Gold).At(40, 91),
                Theme.Strong(null, 66, 28, 22, Theme.Bone).Take(out best).At(40, 72)));

    /// <summary>
    /// Create places this twice at the same spot, once still and once under the best_mark Animator;
    /// sharing the builder keeps the two alike.
    /// </summary>
    static SceneObject Seal() =>
        Theme.Picture("result/seal").Rotated(-10).With(Theme.Strong("TEXT_RESULT_NEW_BEST", 76, 56, 22).At(0, 3));

    static SceneObject Doubler(string name) =>
        Theme.Picture("result/burst").Named(name).ShownByClip().With(Theme.Strong(null, 0, 0).Saying("×2"));

    /// <summary>
    /// The tail can sit off the middle so that neighbouring bubbles fit side by side. The weapon
    /// hint is centred at -356 with its tail at -426; centred over that point, its 178 units would
    /// overlap the stats hint, which ends at -451.
    /// </summary>
    static SceneObject Hint(string key, float tailX) =>
        Theme.Frame("ui/bubble", 178, 58, new Throb(0.02f),
            Theme.Picture("ui/bubble_tail").At(tailX, -33),
            Theme.Text(key, 160, 48, Theme.SmallSize - 1, Theme.Ink)).Hidden();
}
