/*
 * Tests the capped log list, its filtered queries, its clearing and its single listener. Entries
 * that leave the list go to a static pool, so the constructor empties that pool before each test
 * to make its counts predictable.
 */
using static Corvane.Foundation.LogServiceType;
using static Corvane.Foundation.LogTerminalType;

namespace Corvane.Foundation.Tests;

public sealed class LogListTests
{
    private readonly LogServiceHandler list = new();

    public LogListTests() => LogServicePool.Clear();

    [Fact]
    public void The_list_keeps_the_newest_200_and_queries_give_the_newest_99()
    {
        list.AddLog("oldest", Error, 0, Client);
        for (var i = 1; i <= 200; i++)
            list.AddLog("line", Info, i, Client);

        // The 201st message pushed out the only error, whose entry now sits in the pool with its
        // text cleared.
        Assert.Empty(list.GetLogs([Error], [Client]));
        Assert.Null(Assert.Single(LogServicePool.logPools).logstr);
        // The newest 99 of the ids 1 to 200 are 102 to 200, given oldest first.
        Assert.Equal(Enumerable.Range(102, 99), list.GetLogs([Info], [Client]).Select(item => item.guid));
        Assert.Equal(99, list.GetLogsCount(Info, [Client]));

        list.ClearAll();
        // One entry was in the pool already, so the 200 cleared ones would make 201, but it holds
        // 200.
        Assert.Equal(200, LogServicePool.logPools.Count);
    }

    [Fact]
    public void Clearing_by_type_leaves_other_types_and_sides_in_order()
    {
        list.AddLog("a", Error, 0, Client);
        list.AddLog("b", Warning, 0, Client);
        list.AddLog("c", Error, 0, Server);

        // The server's error survives because both type and side must match.
        list.ClearByType(Error, [Client]);
        list.AddLog("d", Info, 0, Client);

        Assert.Equal(
            ["<color=#FFB400>b</color>", "<color=red>c</color>", "d"],
            list.GetLogs([Info, Warning, Error], [Client, Server]).Select(item => item.logstr));
    }

    [Fact]
    public void The_one_listener_hears_of_each_message_that_is_not_empty()
    {
        var heard = new List<string>();
        list.AddListener(() => heard.Add("replaced"));
        list.AddListener(() => heard.Add("listener"));
        list.AddListener(null);

        list.AddLog("", Info, 0, Client);
        list.AddLog("a", Info, 0, Client);
        // Removal drops the listener whatever delegate is passed, so "b" goes unheard. Adding null
        // before had left it in place.
        list.RemoveListener(() => { });
        list.AddLog("b", Info, 0, Client);

        Assert.Equal(["listener"], heard);
    }
}
