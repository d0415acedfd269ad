/*
 * Handles what a player does with runes: powering up, rerolling sub lines, equipping, removing and
 * recycling. Runes live in the player's RuneBag, while a hero in the Roster holds only rune ids by
 * slot, so wearing a rune changes the hero and not the bag. The handlers check the request before
 * they touch the wallet, then change the state. Costs come from the rune's progress rows, some
 * from the row of its level and some from the first row.
 */
namespace Cindermoor.Server;

/// <summary>Codes that the client reads for a rune call.</summary>
internal static class RuneCode
{
    /// <summary>A power-up that did not take, still paid for; also a rune that is worn or a slot that is empty.</summary>
    public const int Failed = 1;

    /// <summary>
    /// Returned when the requested slot differs from the rune's own.
    /// </summary>
    public const int WrongSlot = 2;
    /// <summary>
    /// Covers three causes alike: too few stars, an occupied slot, or a hero of another element.
    /// </summary>
    public const int Unsatisfied = 3;
}

internal sealed class PowerUpRuneCall() : CallHandler<RuneLevelUpRequestProto>("111001")
{
    /// <summary>
    /// Payment comes before the roll, which lies from 0 up to but not including 100. At a success
    /// rate of 30, a roll of 29.9 succeeds and 30 fails; a rate of 100 cannot fail.
    /// </summary>
    protected override IMessage Handle(Call call, RuneLevelUpRequestProto request)
    {
        var bag = call.Player.State<RuneBag>();
        var rune = bag.Get(request.Id);
        var progress = call.Tables.Progress(rune);
        // Progress rows are indexed by level, so with 10 rows level 9 is the top, and the row of
        // the present level prices the step to the next.
        Refusal.Unless(rune.Level < progress.Length - 1, $"Rune {rune.Id} is at its top level.", RuneCode.Failed);
        call.Player.Wallet.Pay(new Cost(call.Tables.Currencies(rune)["LevelUpCurrency"], progress[rune.Level].Int("LevelUpCost")));

        // The roll is the server's own: the client learns of a miss only by the code, and pays all the same.
        if (call.World.Random.NextSingle() * 100 >= call.Tables.SuccessRate(rune, bag.Fails))
        {
            // The count belongs to the bag, so failures on one rune carry over to the next rune
            // tried.
            bag.Fails++;
            call.Reply.Code = RuneCode.Failed;
            // A SubType of -1 tells that no sub line changed.
            return new RuneLevelUpResponseProto { SubType = -1 };
        }

        bag.Fails = 0;
        rune.Level++;
        // Grow reads the rune's level, so the level must be raised first.
        return Grow(call, rune);
    }

    /// <summary>A level that brings a sub line adds one; a level of the attribute list raises one of those it has.</summary>
    internal static RuneLevelUpResponseProto Grow(Call call, StoredRune rune)
    {
        // At most one line is added per level, even if the rune is short of more.
        if (rune.Subs.Count < call.Tables.SubCount(rune.RarityName, rune.Level))
        {
            var added = RuneReward.NewLine(call.World, rune);
            rune.Subs.Add(added);
            return new RuneLevelUpResponseProto { SubType = added.Stat, SubValue = added.Value };
        }

        // The test for no lines also protects the random pick below, which would index into an
        // empty list.
        if (rune.Subs.Count == 0 || !call.Tables.Tuning.Ints("RuneAttributeLevel").Contains(rune.Level))
            return new RuneLevelUpResponseProto { SubType = -1 };

        var raised = rune.Subs[call.World.Random.Next(rune.Subs.Count)];
        var gain = call.Tables.RollValue(raised.Stat, rune.RarityName, call.World.Random);
        (raised.Value, raised.Amount) = (MathF.Round(raised.Value + gain, 2), raised.Amount + 1);
        // For a raised line SubValue is the gain alone, whereas for an added line it is the whole
        // value.
        return new RuneLevelUpResponseProto { SubType = raised.Stat, SubValue = gain };
    }
}

internal sealed class RerollRuneCall() : CallHandler<RuneRerollRequestProto>("111002")
{
    protected override IMessage Handle(Call call, RuneRerollRequestProto request)
    {
        var rune = call.Player.State<RuneBag>().Get(request.Id);
        // The entries of StatIndex are matched against the lines' Stat, not their positions in the
        // list.
        var chosen = request.StatIndex.ToHashSet();
        // A set drops repeats, so a request of 3 and 3 gives counts of 1 and 2 and is refused, as
        // is an empty one.
        Refusal.Unless(chosen.Count > 0 && chosen.Count == request.StatIndex.Count, "Choose each line to reroll once.");
        Refusal.Unless(chosen.All(stat => rune.Subs.Exists(line => line.Stat == stat)), "The rune lacks a chosen line.");

        // Every line that is kept makes the reroll dearer, the more so the more often it has been rolled.
        var progress = call.Tables.Progress(rune)[0];
        var (basePrice, lockPrice, currency) = request.IsAlternative
            ? ("AltRerollCost", "AltRerollLockCost", "AltRerollCurrency")
            : ("RerollCost", "RerollLockCost", "RerollCurrency");
        // Amount counts a line's rolls. Kept lines with amounts 2 and 1 give 3, so a base price of
        // 100 and a lock price of 50 come to 250.
        var kept = rune.Subs.Where(line => !chosen.Contains(line.Stat)).Sum(line => line.Amount);
        var price = progress.Int(basePrice) + (progress.Int(lockPrice) * kept);
        call.Player.Wallet.Pay(new Cost(call.Tables.Currencies(rune)[currency], price));

        var answer = new RuneRerollResponseProto();
        // ToList takes a snapshot, because replacing entries of Subs while enumerating it would
        // throw. The answer follows the order of Subs, not that of the request.
        foreach (var (index, line) in rune.Subs.Index().Where(pair => chosen.Contains(pair.Item.Stat)).ToList())
        {
            var fresh = RuneReward.NewLine(call.World, rune);
            // NewLine makes the first roll, so counting starts at 1: a line with an Amount of 3
            // gets two more, and the new line keeps the old one's number of rolls.
            for (var roll = 1; roll < line.Amount; roll++)
                fresh.Value = MathF.Round(fresh.Value + call.Tables.RollValue(fresh.Stat, rune.RarityName, call.World.Random), 2);
            fresh.Amount = line.Amount;
            rune.Subs[index] = fresh;
            answer.Stat.Add(new RuneRerollResponseProto.Types.RuneStatProto
            {
                Index = fresh.Stat, Value = fresh.Value, Amount = fresh.Amount,
            });
        }

        return answer;
    }
}

internal sealed class EquipRuneCall() : CallHandler<RuneEquipRequestProto>("111003")
{
    protected override IMessage? Handle(Call call, RuneEquipRequestProto request)
    {
        var hero = call.Player.State<Roster>().Get(request.HeroId);
        var bag = call.Player.State<RuneBag>();
        var rune = bag.Get(request.RuneId);
        // The order of these checks decides which code the client sees when several fail.
        Refusal.Unless(bag.Wearer(rune) == null, $"Rune {rune.Id} is worn.", RuneCode.Failed);
        Refusal.Unless(rune.Slot == request.Slot, $"Rune {rune.Id} does not go in slot {request.Slot}.", RuneCode.WrongSlot);
        var stars = call.Tables.Tuning.Ints("RuneSlotStarRequire");
        var element = call.Tables["Character"].Get("Id", request.HeroId)["ElementType"];
        // A slot entry below 1 means empty, which works because RuneBag numbers its runes from 1.
        Refusal.Unless(
            hero.Star >= stars[rune.Slot] && hero.Runes[rune.Slot] < 1 && element == rune.ElementName,
            $"Hero {request.HeroId} cannot wear rune {rune.Id}.",
            RuneCode.Unsatisfied);
        hero.Runes[rune.Slot] = rune.Id;
        return null;
    }
}

internal sealed class RemoveRuneCall() : CallHandler<RuneRemoveRequestProto>("111004")
{
    protected override IMessage? Handle(Call call, RuneRemoveRequestProto request)
    {
        var hero = call.Player.State<Roster>().Get(request.HeroId);
        // The range is checked before the slot number is used as an index.
        Refusal.Unless(request.Slot is >= 0 and < 4, "No such rune slot.");
        Refusal.Unless(hero.Runes[request.Slot] > 0, "The slot is empty.", RuneCode.Failed);
        var progress = call.Tables.Progress(call.Player.State<RuneBag>().Get(hero.Runes[request.Slot]))[0];
        call.Player.Wallet.Pay(new Cost(progress["RemoveCurrency"], progress.Int("RemoveCost")));
        // Clearing the slot is enough to free the rune, since Wearer searches the heroes' slots;
        // the rune itself stays in the bag.
        hero.Runes[request.Slot] = 0;
        return null;
    }
}

internal sealed class RecycleRunesCall() : CallHandler<RuneRecycleRequestProto>("111005")
{
    protected override IMessage? Handle(Call call, RuneRecycleRequestProto request)
    {
        var bag = call.Player.State<RuneBag>();
        Refusal.Unless(request.Id.Count > 0 && request.Id.Distinct().Count() == request.Id.Count, "Name each rune once.");
        // ToList looks up the whole request now, so an unknown id is refused before a rune is paid
        // for or removed.
        var runes = request.Id.Select(bag.Get).ToList();
        // Recycling a worn rune would leave its hero holding an id that the bag no longer finds.
        Refusal.Unless(runes.All(rune => bag.Wearer(rune) == null), "A worn rune cannot be recycled.", RuneCode.Failed);

        // The client credits the prices itself, from its own copy of the runes.
        foreach (var rune in runes)
        {
            // The value comes from the row of the rune's present level, so a powered-up rune is
            // priced by its own row.
            call.Player.Wallet.Add(new Cost(call.Tables.Currencies(rune)["RecycleCurrency"], call.Tables.Progress(rune)[rune.Level].Int("RecycleValue")));
            bag.Remove(rune);
        }

        return null;
    }
}
