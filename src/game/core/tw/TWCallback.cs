namespace Vexmaw;

// A name says the result and then the argument; Ts is an array of T.
public delegate void TWCallbackOnFinish(bool isSuccess);
public delegate void TWCallbackVoidFromFinish(TWCallbackOnFinish onFinish);
public delegate void TWCallbackVoidFromVoid();
public delegate void TWCallbackVoidFromBool(bool value);
public delegate void TWCallbackVoidFromT<in T>(T value);
public delegate void TWCallbackVoidFromTs<in T>(T[] values);
public delegate bool TWCallbackBoolFromVoid();
public delegate bool TWCallbackBoolFromBool(bool value);
public delegate bool TWCallbackBoolFromT<in T>(T value);
public delegate bool TWCallbackBooFromTs<in T>(T[] values);
public delegate T TWCallbackTFromVoid<out T>();
public delegate T TWCallbackTFromBool<out T>(bool value);
public delegate T TWCallbackTFromT<T>(T value);
public delegate T TWCallbackTFromTs<T>(T[] values);

/// <summary>Joins the answers of several requests into one.</summary>
public static class TWCallback
{
    /// <summary>Starts every request and answers once: true after the last success, or false at the first failure.</summary>
    public static void JoinRequest(TWCallbackOnFinish? callback, params TWCallbackVoidFromFinish[] requests)
    {
        var join = new Join(callback, requests.Length, (count, total, isSuccess, isFinish) =>
            $"{count} / {total} = {isSuccess}{(isFinish ? " but already finish." : "")}");
        foreach (var request in requests)
            request(join.Answer);
    }

    internal delegate string DescribeAnswer(int count, int total, bool isSuccess, bool isFinish);

    /// <summary>Counts the answers of one join, from whichever threads they come.</summary>
    internal sealed class Join(TWCallbackOnFinish? callback, int requestCountMax, DescribeAnswer describe)
    {
        readonly Lock gate = new();
        int requestCount;
        bool isFinish;

        public void Answer(bool isSuccess)
        {
            lock (gate)
            {
                TWDebug.CoreLog(describe(requestCount + 1, requestCountMax, isSuccess, isFinish));
                if (isFinish || (isSuccess && ++requestCount < requestCountMax))
                    return;

                isFinish = true;
                callback?.Invoke(isSuccess);
            }
        }
    }
}
