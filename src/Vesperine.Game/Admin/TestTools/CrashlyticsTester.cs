using System.Collections;

namespace Vesperine.Admin;

/// <summary>Throws now and then, to show that errors reach the crash reports. It ends only with its node.</summary>
public sealed class CrashlyticsTester : Component
{
    private const int UpdatesBetweenExceptions = 60;

    private int updatesBeforeException;

    public static void DoCoroutineCrash()
    {
        var host = Scene.Add(new Node("[FirebaseTest]"));
        host.Destroy(delay: 5);
        host.Add<EmptyMB>().StartRoutine(ThrowSoon());

        static IEnumerator ThrowSoon()
        {
            yield return Wait.Seconds(0.1f);
            throw new InvalidOperationException("[FirebaseTest] Test exception from coroutine please ignore");
        }
    }

    /// <summary>Does nothing: an overflow would end the process before anything could report it.</summary>
    public static void DoStackOverflow()
    {
    }

    protected override void OnUpdate()
    {
        if (updatesBeforeException-- <= 0)
        {
            updatesBeforeException = UpdatesBetweenExceptions;
            throw new InvalidOperationException("[FirebaseTest] Test exception please ignore (CrashlyticsTester)");
        }
    }
}
