/*
 * Builds the backdrop's object tree and hands the finished pieces to the two directors that run
 * it. Sprites, places and prop tables are all indexed by look, the position of a name in Looks.
 * BackgroundManager dresses the props by name when it starts, while BackgroundChanger fills the
 * sky and the far picture and shows one place when ImageChange is called.
 */
namespace Vexmaw;

/// <summary>The five places. A look is one sheet of layers that all have their pivot in the middle of the view.</summary>
public static class BackdropLayout
{
    const int FrontLayer = 7;

    /// <summary>
    /// The order is the look's number, so "ruin" is 2, which BackgroundChanger treats as the rainy
    /// one. The places in Build are written out by hand and must keep this same order.
    /// </summary>
    static readonly string[] Looks = ["graveyard", "swamp", "ruin", "depths", "maw"];
    static readonly string[] SceneryLayers = ["mid", "ground", "left", "right"];

    /// <param name="fog">The swamp's fog, which would veil a close-up.</param>
    public static SceneObject Build(out SceneObject[] fog)
    {
        // The caller gets the very object that hangs in the swamp's place, so hiding it hides the
        // fog on screen.
        fog = [Weather("swamp_fog")];
        SceneObject[] places =
        [
            Place("graveyard", Weather("graveyard_wisps")),
            Place("swamp", Weather("swamp_fireflies"), fog[0]),
            Place("ruin", Weather("ruin_storm"), Weather("ruin_rain").With(new Sorting(Layer.Effects, -1))),
            Place("depths", Weather("depths_motes")),
            Place("maw", Weather("maw_embers")),
        ];

        // A cloud band is half a period wide, so three of them cover the view wherever the drift has got to.
        var clouds = new SceneObject("Sky",
            Enumerable.Range(0, 3).Select(i => new SceneObject("Clouds", new SpriteRenderer())
                .At(i * BackgroundChanger.SkyPeriod / 2, 0)));

        // A prop's name must equal the file name of a sprite in its layer's array: "bones" in
        // layer 0 finds prop/bones in _lv1Sprite. Without a match the tile layer falls back to its
        // first sprite, and the other layers leave the prop bare.
        var props = new SceneObject("Props",
            PropLayer(BackgroundManager.TileLayer, Prop("pebbles", -4.9f, -2.2f), Prop("pebbles", 1.9f, -2.5f)),
            PropLayer(0, Prop("bones", -2.3f, -2.66f), Prop("stones", 4.4f, -2.1f)),
            PropLayer(FrontLayer,
                Prop("grass", -4.1f, -3.74f), Prop("thorns", -2.9f, -3.8f),
                Prop("grass", 0.6f, -3.85f), Prop("thorns", 2.1f, -3.86f)));

        return new SceneObject("Backdrop",
            new Sorting(Layer.Background),
            new SceneObject("Far", new SpriteRenderer().As(out var far)),
            clouds,
            new SceneObject("Places", places),
            Scenery("maw/jaw").Hidden().As(out var jaw),
            props,
            new SceneObject("Directors",
                new BackgroundManager { _images = [.. Looks.Select(_ => Litter())], _bgLayers = props.FindAll<BGController>() },
                new BackgroundChanger
                {
                    _useSkyImgs = Sprites("clouds"),
                    _useBackgroundImgs = Sprites("far"),
                    _sky = clouds.FindAll<SpriteRenderer>(),
                    _skyBackground = far,
                    _bgEffect = places,
                    _frontSky = jaw,
                    _skyObj = clouds,
                }));
    }

    static Sprite[] Sprites(string layer) => [.. Looks.Select(look => Assets.Sprite($"{look}/{layer}"))];

    /// <summary>
    /// Hidden from the start, since ImageChange activates the place whose index equals the look.
    /// </summary>
    static SceneObject Place(string look, params SceneObject[] weather) =>
        new SceneObject(look, SceneryLayers.Select(layer => Scenery($"{look}/{layer}"))).With(weather).Hidden();

    static SceneObject Scenery(string sprite) => new(sprite, new SpriteRenderer(sprite));

    static SceneObject Weather(string effect) => ParticleSystem.Create(effect, playOnEnable: true).Owner;

    static SceneObject PropLayer(int level, params SceneObject[] props) =>
        new SceneObject($"Layer{level}", new BGController { _layerLv = level }).With(props);

    /// <summary>
    /// BGObject fetches the renderer from its own object in Awake, so a prop needs both components.
    /// </summary>
    static SceneObject Prop(string name, float x, float y) =>
        new SceneObject(name, new SpriteRenderer(), new BGObject()).At(x, y);

    /// <summary>Props are dressed only once and stay through every wave, so all looks share the same ones.</summary>
    static StageBackground Litter() => new()
    {
        _tileSprite = [Assets.Sprite("prop/pebbles")],
        _lv1Sprite = [Assets.Sprite("prop/bones"), Assets.Sprite("prop/stones")],
        _lv7Sprite = [Assets.Sprite("prop/grass"), Assets.Sprite("prop/thorns")],
    };
}
