/*
 * Runs the random rounds at four tables, each class handing its own table index to the shared
 * base.
 */
namespace Brindlemoor.Game.Tests;

public sealed class RandomRoundsAtMoves() : RandomRoundTests(FixedBoards.Moves);

public sealed class RandomRoundsAtTime() : RandomRoundTests(FixedBoards.Time);

public sealed class RandomRoundsAtLightning() : RandomRoundTests(FixedBoards.Lightning);

public sealed class RandomRoundsAtPirate() : RandomRoundTests(FixedBoards.Pirate);
