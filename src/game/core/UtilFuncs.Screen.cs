namespace Vexmaw;

// The tweens run on game time, and do nothing until a component starts them as a routine.
public static partial class UtilFuncs
{
    // Keeps a tween of a whole number of frames from taking one more through rounding.
    const float TweenTolerance = 0.001f;

    // The Korean font's size, in ten-thousandths of the Latin one's.
    const int KoreanFontShare = 7518;

    // Which of the game's faces stands behind each font resource.
    static readonly Dictionary<string, FontFace> fonts = new()
    {
        ["Fonts/Youth"] = FontFace.Bold,
        ["Fonts/Share-Regular"] = FontFace.SemiBold,
    };

    public static IEnumerator<Wait> ImageFadeTo(Renderer? sprite, float toValue, float time) =>
        Fade(sprite, toValue, time, thenHide: false);

    public static IEnumerator<Wait> ImageFadeToAndDisapear(Renderer? sprite, float toValue, float time) =>
        Fade(sprite, toValue, time, thenHide: true);

    public static IEnumerator<Wait> TextFadeTo(Label? text, float toValue, float time) =>
        Fade(text, toValue, time, thenHide: false);

    public static IEnumerator<Wait> ImageScaleTo(Renderer? sprite, float toValue, float time)
    {
        if (sprite is { Owner.IsDestroyed: false })
        {
            float from = sprite.Owner.LocalScale.X;
            for (float start = Time.Now; Progress(start, time) is < 1 and var progress;)
            {
                sprite.Owner.LocalScale = new Vector2(float.Lerp(from, toValue, progress));
                yield return Wait.EndOfFrame;
            }
            sprite.Owner.LocalScale = new Vector2(toValue);
        }
        yield return Wait.Frame;
    }

    public static IEnumerator<Wait> ObjectMoveTo(
        SceneObject? obj, Vector2 toValue, float time, CallbackDelegate? callback = null) =>
        Move(obj, toValue, time, callback, readsLocal: false, writesLocal: false);

    /// <summary>Starts from the numbers of the object's world position, but writes its local one.</summary>
    public static IEnumerator<Wait> ObjectMoveToLocal(
        SceneObject? obj, Vector2 toValue, float time, CallbackDelegate? callback = null) =>
        Move(obj, toValue, time, callback, readsLocal: false, writesLocal: true);

    public static IEnumerator<Wait> RectMoveToLocal(
        SceneObject? obj, Vector2 toValue, float time, CallbackDelegate? callback = null) =>
        Move(obj, toValue, time, callback, readsLocal: true, writesLocal: true);

    /// <summary>Moves by <paramref name="toValue"/>, from wherever the object is.</summary>
    public static IEnumerator<Wait> RectMoveFromLocal(
        SceneObject? obj, Vector2 toValue, float time, CallbackDelegate? callback = null) =>
        Move(obj, toValue, time, callback, readsLocal: true, writesLocal: true, isOffset: true);

    public static IEnumerator<Wait> WaitForRealSeconds(float delay)
    {
        if (delay > 0)
            yield return Wait.RealSeconds(delay);
    }

    public static Picture textureFromSprite(Sprite sprite) => Picture.Of(sprite);

    /// <summary>Gives a label the font of the player's language; Hangul fills its em, so it is set smaller and bolder.</summary>
    public static void LocalTextFontChanger(Label text)
    {
        bool isKorean = DataManager.Instance._languageKey == LocalTextDataIOManager.BaseLocalTextKey.kor;
        text.Face = fonts[isKorean ? "Fonts/Youth" : "Fonts/Share-Regular"];
        if (isKorean)
            text.FontSize = (int)text.FontSize * KoreanFontShare / 10000;
    }

    static float Progress(float start, float time) => Time.Now - start >= time - TweenTolerance ? 1 : (Time.Now - start) / time;

    static IEnumerator<Wait> Fade(Renderer? target, float toValue, float time, bool thenHide)
    {
        if (target is { Owner.IsDestroyed: false })
        {
            float from = target.Alpha;
            for (float start = Time.Now; Progress(start, time) is < 1 and var progress;)
            {
                target.Alpha = float.Lerp(from, toValue, progress);
                yield return Wait.EndOfFrame;
            }

            target.Alpha = toValue;
            if (thenHide)
                target.Owner.Active = false;
        }
        yield return Wait.Frame;
    }

    static IEnumerator<Wait> Move(
        SceneObject? obj, Vector2 toValue, float time, CallbackDelegate? callback,
        bool readsLocal, bool writesLocal, bool isOffset = false)
    {
        if (obj is null)
            yield break;

        var from = (readsLocal ? obj.LocalPosition : obj.Position).XY();
        var to = isOffset ? from + toValue : toValue;
        for (float start = Time.Now; !obj.IsDestroyed;)
        {
            float progress = Progress(start, time);
            var position = new Vector3(Vector2.Lerp(from, to, progress), 0);
            if (writesLocal)
                obj.LocalPosition = position;
            else
                obj.Position = position;

            if (progress >= 1)
            {
                callback?.Invoke(null);
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
    }
}
