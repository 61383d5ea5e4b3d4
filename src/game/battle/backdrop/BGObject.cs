/*
 * Holds a prop's sprite and its measured size, by which BGController.MoveObjects tells when the
 * prop has left the view.
 */
namespace Vexmaw;

/// <summary>A prop of the backdrop, named after the sprite that it wears.</summary>
public sealed class BGObject : Component
{
    public Vector2 _imgSize;
    public Vector2 _placePosMin;
    public Vector2 _placePosMax;

    SpriteRenderer _objectImg = null!;

    public void InitObject(Sprite? sprite)
    {
        _objectImg.Sprite = sprite;
        if (sprite is not null)
            _imgSize = _objectImg.LocalBounds.Size;
    }

    public void InitObject(Sprite? sprite, float posX)
    {
        if (sprite is null)
            return;
        InitObject(sprite);
        // X is set afresh from posX, but the Y offset adds to the present height, so repeated
        // calls accumulate.
        Owner.At(posX + Rng.Range(_placePosMin.X, _placePosMax.X), Owner.LocalY + Rng.Range(_placePosMin.Y, _placePosMax.Y));
    }

    protected override void Awake() => _objectImg = Owner.Get<SpriteRenderer>();

    protected override void Start() => InitObject(_objectImg.Sprite);
}
