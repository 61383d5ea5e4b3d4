namespace Vexmaw;

/// <summary>What the shop, the starter packs and the older upgrade screen all do with the hero's equipment.</summary>
public static class Armoury
{
    /// <summary>Puts the gun into the hands of every figure of the hero, with its hit effect.</summary>
    public static void Wield(WeaponData weapon)
    {
        var passives = PassiveManager.Instance;
        var gun = passives._sprite.GetGunSprite(weapon._assetName);
        passives._weaponHitEffectNum = weapon._hitEffect;
        passives._gunMaterial.mainTexture = gun;
        passives._gunInGameMaterial.mainTexture = gun;
    }

    public static void SwapPassives(List<string> old, List<string> fresh)
    {
        old.ForEach(PassiveManager.Instance.DeletePassive);
        fresh.ForEach(PassiveManager.Instance.AddPassive);
    }

    public static Color RarityColor(WeaponData weapon) => new(weapon._rgb[0] / 255, weapon._rgb[1] / 255, weapon._rgb[2] / 255);

    public static Color RarityColor(CostumeData costume) => new(costume._rgb[0], costume._rgb[1], costume._rgb[2]);
}
