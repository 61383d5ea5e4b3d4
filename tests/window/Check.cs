/*
 * Throws when a condition does not hold, the caller's clause completing the message.
 */
namespace Vexmaw.WindowCheck;

public sealed class CheckFailed(string message) : Exception(message);

static class Check
{
    public static void That(bool holds, string expectation)
    {
        if (!holds)
            throw new CheckFailed($"Expected that {expectation}");
    }
}
