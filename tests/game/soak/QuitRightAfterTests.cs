/*
 * Pairs each keepsake with each way a launch can end, and checks that what was done in the last
 * frame survives to the next launch. Tries builds the pairs by name, and the test looks the
 * keepsake up again.
 */
namespace Brindlemoor.Game.Tests;

public class QuitRightAfterTests
{
    public static TheoryData<string, QuitRightAfter.Ending> Tries
    {
        get
        {
            var tries = new TheoryData<string, QuitRightAfter.Ending>();
            foreach (var keepsake in QuitRightAfter.Keepsakes)
            {
                foreach (var ending in Enum.GetValues<QuitRightAfter.Ending>())
                {
                    tries.Add(keepsake.Name, ending);
                }
            }

            return tries;
        }
    }

    [Theory]
    [MemberData(nameof(Tries))]
    public void WhatThePlayerDidInTheFrameBeforeTheLaunchEndedIsThereAtTheNext(string keepsake, QuitRightAfter.Ending ending)
    {
        // Single throws if two keepsakes share a name. A null result is a pass; otherwise the text
        // says what was lost.
        var fault = QuitRightAfter.Try(QuitRightAfter.Keepsakes.Single(candidate => candidate.Name == keepsake), ending);
        Assert.True(fault is null, fault);
    }
}
