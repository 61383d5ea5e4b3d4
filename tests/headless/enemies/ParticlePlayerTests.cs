/*
 * Checks particle bursts, emission during a pause and the particle camera in small scenes of their
 * own, without the game. Dots supplies the emitter for the first two, and the harness advances
 * time so that particles can be counted.
 */
using System.Numerics;

namespace Vexmaw.Tests;

public sealed class ParticlePlayerTests
{
    [Fact]
    public void ABurstComesAtOnceAndATrickleOverItsDuration()
    {
        var (burst, trickle) = (Dots(), Dots());
        var player = new ParticlePlayEmit
        {
            _particles = [new() { _particle = burst, burst = 5, _root = true }, new() { _particle = trickle }],
        };
        using var harness = Harness.Of(() => new SceneObject("Scene", player, burst.Owner, trickle.Owner));
        // The burst is there before any frame has run, while the trickle needs time.
        player.PlayEmit(Vector3.One);
        Assert.Equal((5, 0), (burst.ParticleCount, trickle.ParticleCount));

        harness.Run(2);
        // A rate of 10 over a duration of 1 s gives 10 particles, or 11 with one at the very
        // start. The second second adds none. Only the root particle moves to the given position.
        Assert.InRange(trickle.ParticleCount, 10, 11);
        Assert.Equal((Vector3.One, Vector3.Zero), (burst.Owner.LocalPosition, trickle.Owner.LocalPosition));
    }

    [Fact]
    public void AParticleAnimationGoesOnInAPause()
    {
        var dots = Dots();
        using var harness = Harness.Of(() => dots.Owner.With(new ParticleAnimation()));
        Time.Scale = 0;
        dots.Play();
        // At 10 a second, 0.55 s gives 5 particles even though time scale is zero.
        harness.Run(0.55f);
        Assert.Equal(5, dots.ParticleCount);
    }

    [Fact]
    public void AParticleCameraRendersOnceAtHalfSize()
    {
        var (camera, particleCamera) = (new Camera(), new ParticleCamera());
        using var harness = Harness.Of(() =>
            new SceneObject("Scene", new SpriteRenderer("fx/dot"), new SceneObject("Camera", camera, particleCamera)));
        var texture = particleCamera._renderTexture!;
        Assert.Equal((360, 640, 360, 1), (camera.Size, texture.Width, texture.Height, texture.Frame.Commands.Length));
        Assert.False(camera.Owner.Active);
    }

    /// <summary>
    /// A life of 9 s outlasts each test, so the count is the number emitted.
    /// </summary>
    static ParticleSystem Dots() => new SceneObject("Dots")
        .Add(new ParticleSystem(new Emitter { Sprite = "fx/dot", Rate = 10, Duration = 1, Life = new(9) }));
}
