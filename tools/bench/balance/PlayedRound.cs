// A tuple of library types, because those alone can be handed out of a game's load context. The jackpots are gem slots, 0 for
// none; JackpotPay is that of a plain line of three.
global using PlayedRound = (
    int Bet, int Win, int Column, int JackpotOffered, int JackpotWon, int JackpotPay, int Tier, bool Reset, bool Bankrupt);
