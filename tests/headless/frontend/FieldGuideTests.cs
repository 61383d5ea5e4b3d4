namespace Vexmaw.Tests;

public class FieldGuideTests
{
    /// <summary>The guide shows the hero and every boss as the battle draws them, each beside his entry.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void TheFieldGuidePicturesTheHeroAndEveryBossWithTheBattlesOwnFigures(string language)
    {
        string[] bosses;
        using (var battle = Play.Battle(options: new() { Language = language }))
            bosses = [.. battle.Boss._monsters.Select(model => model.Find<Rig>()!.Owner.Name)];

        using var game = Play.Title(new() { Language = language });
        game.Click("Options");
        game.Click("TEXT_OPTION_GUIDE");
        game.Until(() => game.LogLines.Exists(line => line.StartsWith("CallOnLoaded[", StringComparison.Ordinal)));
        var page = game.Find<OptionController>().Owner.Find("WebViewObject")!;

        string[] portrayed = [.. bosses, "hero"];
        var figures = page.FindAll<Rig>()
            .Where(rig => portrayed.Contains(rig.Owner.Name) && rig.Renderers.Any(part => part.Sprite is not null)).ToList();
        Assert.Superset(portrayed.ToHashSet(), figures.Select(rig => rig.Owner.Name).ToHashSet());

        // Each stands beside words of his own: the nearest thing around him that says anything holds no other figure.
        Assert.All(figures, figure =>
        {
            var entry = figure.Owner.Parent!;
            while (!entry.FindAll<Label>().Exists(label => label.Text.Length > 0))
                entry = entry.Parent!;
            Assert.Equal([figure], entry.FindAll<Rig>().Where(figures.Contains));
        });

        // The skill shot's card shows him firing the skill gun, not standing at rest.
        Assert.DoesNotContain(game.LogLines, line => line.Contains("poses a figure", StringComparison.Ordinal));
        var firing = Assert.Single(page.FindAll<Animator>(), animator => animator.State == "Player_SAttack 1");
        Assert.True(firing.Owner.Get<Rig>().Part(HeroFigure.SkillGun).ActiveInHierarchy);
    }
}
