/*
 * Shows damage numbers and marks by reusing fixed rings of objects, so that no hit creates one.
 * Awake collects the labels and animators of each ring into lists with matching indices, and must
 * run before anything is shown. Each Display method then goes through ShowNext, which moves that
 * ring's cursor on, places the entry and starts its clip.
 */
using System.Globalization;

namespace Vexmaw;

/// <summary>The rings of floating damage numbers and of "Miss" and "Block" marks.</summary>
public sealed class DisplayDamageManager : Component
{
    const float Height = 0.5f;

    public required IReadOnlyList<SceneObject> _displayDmg;
    public required IReadOnlyList<SceneObject> _displayMiss;
    public required IReadOnlyList<SceneObject> _displayBlock;

    /// <summary>The colour of a number, by the trigger that shows it.</summary>
    public required IReadOnlyDictionary<string, Color> Inks;

    /// <summary>The place in the ring of the latest number.</summary>
    public int _order;

    List<Label> _displayDmgText = [];
    List<Animator> _animator = [];
    List<Animator> _missAnimator = [];
    List<Animator> _blockAnimator = [];
    int _missOrder;
    int _blockOrder;

    public void DisplayDmg(int damage, bool playerDamage, Vector2 pos, bool isCritical)
    {
        // Damage to the player outranks a critical hit. The trigger is also the key into Inks,
        // which needs an entry for all three.
        var trigger = playerDamage ? "Damaged" : isCritical ? "Critical" : "Damage";
        ShowNext(_displayDmg, _animator, ref _order, pos, trigger);
        // ShowNext has already moved _order, so it now points at the entry just placed.
        _displayDmgText[_order].Text = damage.ToString(CultureInfo.InvariantCulture);
        _displayDmgText[_order].Color = Inks[trigger];
    }

    public void DisplayMiss(Vector2 pos) => ShowNext(_displayMiss, _missAnimator, ref _missOrder, pos, "Miss");

    public void DisplayBlock(Vector2 pos) => ShowNext(_displayBlock, _blockAnimator, ref _blockOrder, pos, "Block");

    protected override void Awake()
    {
        _displayDmgText = Collect<Label>(_displayDmg);
        _animator = Collect<Animator>(_displayDmg);
        _missAnimator = Collect<Animator>(_displayMiss);
        _blockAnimator = Collect<Animator>(_displayBlock);
    }

    /// <summary>
    /// Takes the first match in each entry, and throws if an entry has none.
    /// </summary>
    static List<T> Collect<T>(IEnumerable<SceneObject> ring) where T : Component =>
        [.. ring.Select(entry => entry.FindAll<T>()[0])];

    static void ShowNext(IReadOnlyList<SceneObject> ring, List<Animator> animators, ref int cursor, Vector2 pos, string trigger)
    {
        // The cursor moves before use and so stays on the latest entry. In a ring of 12 the first
        // number takes index 1, and the thirteenth takes it over again. An empty ring would divide
        // by zero.
        cursor = (cursor + 1) % ring.Count;
        ring[cursor].Position = new Vector3(pos.X, Height, 0);
        // A reused entry may still be in its last clip, so it is reset before the trigger.
        animators[cursor].Rebind();
        animators[cursor].SetTrigger(trigger);
    }
}
