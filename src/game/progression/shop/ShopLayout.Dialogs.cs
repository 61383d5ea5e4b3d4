/*
 * Builds the three panels that open over the shop: the item details, the purchase question and the
 * unlocked prize. Each method lays out the scene objects, collects the images, labels and buttons
 * through out parameters, and hands them to the component that it adds to the root. Filling them
 * is left to that component, which is why many labels are made without text. Weapons and costumes
 * share each panel, so both pictures are built and both are passed on.
 */
using static Vexmaw.Theme;

namespace Vexmaw;

// What opens over the shop: the info sheet, the question before a purchase and the celebration after it.
public static partial class ShopLayout
{
    static WeaponItemInfo InfoSheet()
    {
        const float Inner = 356;
        // The buttons need the component and the component needs the finished parts, so the
        // lambdas capture this variable and read it only when clicked. It stays null until the
        // return statement assigns it, so nothing may invoke them while the tree is being built.
        WeaponItemInfo sheet = null!;
        // The extra 28 is the padding of 14 on either side, which leaves the full 356 of Inner for
        // the content.
        var root = Card(Inner + 28, 1, new ListColumn(gap: 6, padding: 14),
            ShopWidgets.ClickAway(() => sheet.OnCloseInfo()).As(out var close),
            Frame("ui/slot", Inner, 214,
                Light("ui/rays", 290, 204, Soul.WithAlpha(0.3f)),
                ShopWidgets.Gun(310, out var gun).Rotated(8).At(0, 4),
                ShopWidgets.Costume(0.76f, out var costume).At(0, -94)),
            new SceneObject("Heading",
                Strong(null, 230, 36, 27, Bone, Align.Start).At(-57, 0).Take(out Label name),
                Strong(null, 120, 36, 23, align: Align.End).At(112, 0).Take(out Label damage)).Sized(Inner, 38),
            Text(null, Inner - 12, 56, SmallSize, Muted, Align.Start).Take(out Label story),
            ShopWidgets.PassiveEntry(Inner, 84, out var first),
            ShopWidgets.PassiveEntry(Inner, 84, out var second)).Named("Info sheet").Hidden();

        // The four skill lists run in parallel: index 0 belongs to the first entry and index 1 to
        // the second, so a further passive needs a place in all of them.
        return sheet = root.Add(new WeaponItemInfo
        {
            _closeButton = close,
            _gunImage = gun,
            _costumeImage = costume,
            _weaponName = name,
            _weaponDamage = damage,
            _weaponDesc = story,
            _skillName = [first.Name, second.Name],
            _skillDesc = [first.Desc, second.Desc],
            _skillIcon = [first.Icon, second.Icon],
            _skillObj = [first.Root, second.Root],
        });
    }

    static RemindBuyPopUp Confirmation()
    {
        RemindBuyPopUp question = null!;
        // The Take at the very end of the chain picks the title label of the dialog itself; no
        // title key is given here, so the text has to come through _remindTitle.
        var root = Dialog("Confirm purchase", null, 620, 560,
            Light("ui/rays", 400, 300, Gold.WithAlpha(0.22f)).At(0, 100),
            Light("ui/round_glow", 240, 240, Soul.WithAlpha(0.27f)).At(0, 100).Take(out Image circle),
            ShopWidgets.Gun(370, out var gun).Rotated(12).At(0, 104),
            ShopWidgets.Costume(0.88f, out var costume).At(0, -6),
            Strong(null, 480, 40, 30, Bone).At(0, -44).Take(out Label name),
            Purse("icon/gold", 170).At(0, -94).As(out var purse).Take(out Label price),
            Text(null, 500, 32, 21, Muted).At(0, -142).Take(out Label text),
            Row(24,
                Theme.Button(null, () => question.OnCancel(), 220).Named("Do not buy").Take(out Label no),
                PrimaryButton(null, () => question.OnBuy(), 220).Named("Buy it").Take(out Label yes)).At(0, -204))
            .Take(out Label title);

        // The currency picture is looked up by the name given to Purse above, so the two strings
        // must change together: a miss would yield null and fail at Get. The gun and the costume
        // go in twice, as images and as the objects that hold them.
        return question = root.Add(new RemindBuyPopUp
        {
            _weaponPurchaseSpirte = purse.Find("icon/gold")!.Get<Image>(),
            _weaponSprite = gun,
            _weaponBGCirlce = circle,
            _costumeSprite = costume,
            _weaponName = name,
            _weaponPrice = price,
            _remindText = text,
            _remindTitle = title,
            _yesButtonText = yes,
            _noButtonText = no,
            _weaponBuy = gun.Owner,
            _costumeBuy = costume.Owner,
        });
    }

    static BuyWeaponInfo Celebration()
    {
        BuyWeaponInfo panel = null!;
        // The two share buttons lie on the same spot in a holder the size of one button, so the
        // row keeps room for just one. They are not interchangeable: the first calls
        // OnFacebookShare and the second OnShare, and the component receives both as _gunUnLock
        // and _costumeUnLock.
        var root = Modal("Purchase", Image.Solid(Midnight),
            new Animator("shop_purchase") { UsesRealTime = true },
            ParticleSystem.Create("shop_purchase_smoke", playOnEnable: true).As(out var smoke).Owner.At(-170, 20),
            ParticleSystem.Create("shop_purchase_smoke", playOnEnable: true).As(out var moreSmoke).Owner.At(170, 20),
            Light("ui/bloom", 1000, 700, Soul.WithAlpha(0.4f)).At(0, 40).Take(out Image glow),
            Light("ui/rays", 720, 720, Gold.WithAlpha(0.35f)).Named("Rays").At(0, 40),
            new SceneObject("Prize",
                ShopWidgets.Gun(520, out var gun).Rotated(12),
                ShopWidgets.Costume(1.4f, out var costume).At(0, -170)).At(0, 50),
            ParticleSystem.Create("shop_purchase_sparks", playOnEnable: true).Owner.At(0, 50),
            Heading("TEXT_SHOP_UNLOCKED", 460).At(0, 288),
            Strong(null, 700, 56, 44, Bone).At(0, -184).Take(out Label name),
            Divider().At(0, -228),
            Row(24,
                new SceneObject("Share",
                    Theme.Button("TEXT_SHOP_SHARE", () => panel.OnFacebookShare(), icon: "icon/share").As(out var shareGun),
                    Theme.Button("TEXT_SHOP_SHARE", () => panel.OnShare(), icon: "icon/share").As(out var shareCostume))
                    .Sized(ButtonWidth, ButtonHeight),
                PrimaryButton("TEXT_CONFIRM_CAPS", () => panel.OnCloseBuyInfo()).Named("Take it")).At(0, -288));

        // The sparks are not handed over, as they start by themselves when enabled; the component
        // gets only the two smoke systems and the glow behind the prize.
        return panel = root.Add(new BuyWeaponInfo
        {
            _particle = smoke,
            _particle1 = moreSmoke,
            _image = glow,
            _weaponImage = gun,
            _costumeImage = costume,
            _weaponName = name,
            _gunUnLock = shareGun,
            _costumeUnLock = shareCostume,
        });
    }
}
