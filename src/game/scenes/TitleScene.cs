/*
 * Builds the title scene: the scenery, the lobby's menus, and the shop, achievements, options, map
 * and credits that open from them. The panels are made first, then the screen that holds them,
 * then the TitleManager that is handed both. Since the buttons exist before the manager does, they
 * reach it through lambdas that look it up when clicked, while the lobby's buttons are connected
 * after it has been created.
 */
namespace Vexmaw;

/// <summary>The title: the scenery, the menus over it, and the panels that they open.</summary>
public static class TitleScene
{
    public static SceneObject Build()
    {
        // Null until the manager is made near the end. The lambdas, including the () => title
        // given to the social, recorder and cheat menus, read the variable only when they run, so
        // none of them may be called while the scene is being built.
        TitleManager title = null!;
        var lobby = new LobbyBar();
        var shop = ShopLayout.Build();
        var achievements = AchievementLayout.Build();
        var options = OptionLayout.Create(() => title.OnOptionClose(), () => title.EventCreditOn());
        var map = MinimapLayout.Create();
        var credits = CreditsLayout.Create();
        // Shared: it animates the whole screen, and the start area is given it too.
        var animator = new Animator("title");
        // The same group sits on the Menus object and goes to the start area, so it is made before
        // either of them.
        var menus = new CanvasGroup();

        var screen = new SceneObject("Screen", new Canvas(), animator,
            TitleLayout.Scenery(),
            new SceneObject("Interface", new CanvasGroup().As(out var everything),
                new SceneObject("Start", new TitleStartArea(animator, menus).As(out var start)).FullScreen(),
                TitleLayout.Logo(),
                new SceneObject("Menus", menus,
                    TitleLayout.Prompt(out var bestScore),
                    Theme.Purse("icon/gold").Take(out Label gold).At(-535, 322),
                    Theme.Purse("icon/coin").Take(out Label coins).At(-535, 268),
                    lobby.Root,
                    Theme.RoundButton("icon/map", MenuSound.Before(() => title.OnMinimapOpen()), 84, "TEXT_MENU_MAP")
                        .At(452, -282),
                    Theme.RoundButton("icon/gift", MenuSound.Before(() => title.OnOfferwall()), 84, "TEXT_MENU_OFFERS")
                        .At(566, -282),
                    TitleLayout.CornerButton(0, "Options", "icon/gear", () => title.OnOptionOpen()),
                    TitleLayout.CornerButton(1, "Social", "icon/people", () => title.OnSocialFold()).As(out var social),
                    TitleLayout.CornerButton(2, "Recorder", "icon/camera", () => title.OnRecorderFold()).As(out var recorder),
                    TitleLayout.SocialMenu(() => title).As(out var socialMenu).Owner,
                    TitleLayout.RecorderMenu(() => title, out var recordIcon).As(out var recorderMenu).Owner,
                    TitleLayout.Cheats(() => title),
                    ParticleSystem.Create("title_cheat").As(out var cheatEffect).Owner),
                shop.Owner, achievements.Owner, options.Owner, map.Owner),
            credits.Owner,
            new SceneObject("Black", new Sorting(Layer.Popup, PopupOrder.Curtain),
                Image.Solid(Color.Black).As(out var black)).FullScreen());

        // One manager goes to three places: the local variable that the lambdas read, the credits
        // and the achievements. Its initializer runs before any of these assignments, so it must
        // not depend on title. The badges are put on tabs of the shop and the achievements, which
        // therefore have to be built already. Note that _coinText is the gold label and _aCoinText
        // the coin label.
        title = credits._titleMgr = achievements._titleManager = new TitleManager
        {
            _shopController = shop,
            _optionController_aos = options,
            _achievemantControllerObject = achievements.Owner,
            _achievemantController = achievements,
            _miniMap = map,
            _creditCanvas = credits,
            _uiCanvasGroup = everything,
            _bgBlack = black,
            _startArea = start,
            _bestScore = bestScore,
            _coinText = gold,
            _aCoinText = coins,
            _showMorvelCheats = cheatEffect,
            _SHOWNotiStats = lobby.StatsBadge,
            _showNotiWeapon = lobby.WeaponBadge,
            _showNotiCostume = lobby.CostumeBadge,
            _showNoti = lobby.AchievementBadge,
            _showNotiDAchive = lobby.DailyBadge,
            _showNotiOnStats = Theme.BadgeOn(shop._statsShoptabSprite),
            _showNotiOnWeapon = Theme.BadgeOn(shop._gunShoptabSprite),
            _showNotiOnCostume = Theme.BadgeOn(shop._costumeShoptabSprite),
            _showNotiOnAchieve = Theme.BadgeOn(achievements._normalSprite),
            _showNotiOnDAchieve = Theme.BadgeOn(achievements._dailySprite),
            _socialIcon = [Assets.Sprite("icon/globe"), Assets.Sprite("icon/people")],
            _recordIcon = [Assets.Sprite("icon/record"), Assets.Sprite("icon/record_on")],
            _socialImage = Theme.IconOf(social),
            _recorderImage = Theme.IconOf(recorder),
            _recordImage = recordIcon,
            _socialFold = socialMenu,
            _recorderFold = recorderMenu,
        };
        // These handlers are bound to the manager itself and not looked up at the click, so they
        // can only be attached once title is set; on null the binding would throw.
        lobby.Stats.Clicked += title.OnShopOpen;
        lobby.Weapons.Clicked += title.OnGunShopOpen;
        lobby.Costumes.Clicked += title.OnCostumeShopOpen;
        lobby.Achievements.Clicked += title.OnAchieveOpen;
        // Comes in addition to the button's own action, OnRecorderFold, which was given when the
        // button was built.
        recorder.Get<Button>().Clicked += title.RecorderOpen;
        // The animation event handler goes on the screen, the object that carries the animator,
        // while the manager sits on the root above it.
        return new SceneObject("Title", screen.With(new TitleAnimationEndEvent { _titleMgr = title }), title);
    }
}
