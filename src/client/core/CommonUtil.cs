using System.Collections;

namespace Corvane.Client;

/// <summary>Lends the game manager to code that has cooperative tasks to run but no scene object.</summary>
public static class CommonUtil
{
    private static Component m_coroutineRunner => CorvaneGameManager.sharedInstance;

    public static CooperativeTask StartCoroutine(IEnumerator task) => m_coroutineRunner.StartTask(task);

    /// <summary>Stops every task of the game manager, its own included.</summary>
    public static void StopAllCoroutines() => m_coroutineRunner.StopAllTasks();
}
