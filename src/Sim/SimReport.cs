using System.Text.Json.Serialization;

namespace Sugarcrumb.Sim;

/// <summary>
/// What one run of the simulator saw: where the game stands at the end, the game's own
/// statistics of the run, the log's problems, the speed, and (the bot_ fields) what the bot did.
/// </summary>
public sealed class SimReport
{
    [JsonPropertyName("simulated_seconds")] public double SimulatedSeconds { get; set; }
    /// <summary>Real seconds of the whole run, the start included.</summary>
    [JsonPropertyName("wall_seconds")] public double WallSeconds { get; set; }

    /// <summary>Real seconds until the game scene was up with its content (the preloader's reading of the files).</summary>
    [JsonPropertyName("start_up_seconds")] public double StartUpSeconds { get; set; }
    [JsonPropertyName("frames")] public long Frames { get; set; }
    [JsonPropertyName("seed")] public int Seed { get; set; }
    [JsonPropertyName("new_game")] public bool NewGame { get; set; }
    [JsonPropertyName("bot")] public bool Bot { get; set; }
    [JsonPropertyName("money")] public decimal Money { get; set; }
    [JsonPropertyName("tip_jar")] public decimal TipJar { get; set; }
    [JsonPropertyName("level")] public int Level { get; set; }
    [JsonPropertyName("experience")] public int Experience { get; set; }
    [JsonPropertyName("customers_served")] public int CustomersServed { get; set; }
    [JsonPropertyName("customers_lost")] public int CustomersLost { get; set; }
    [JsonPropertyName("items_baked")] public int ItemsBaked { get; set; }
    [JsonPropertyName("items_sold")] public int ItemsSold { get; set; }
    [JsonPropertyName("upgrades_owned")] public int UpgradesOwned { get; set; }

    /// <summary>The game's own statistics (they count from the start of each run): takings from orders, tips handed over, money spent on ingredients.</summary>
    [JsonPropertyName("earnings")] public decimal Earnings { get; set; }
    [JsonPropertyName("tips")] public decimal Tips { get; set; }
    [JsonPropertyName("spent_on_ingredients")] public decimal SpentOnIngredients { get; set; }

    /// <summary>Ovens repaired in this run.</summary>
    [JsonPropertyName("ovens_repaired")] public int OvensRepaired { get; set; }
    [JsonPropertyName("errors")] public int Errors { get; set; }
    [JsonPropertyName("warnings")] public int Warnings { get; set; }

    /// <summary>Simulated seconds of play per real second of play (the start left out).</summary>
    [JsonPropertyName("speed_factor")] public double SpeedFactor { get; set; }

    /// <summary>The speed factor in each hour of game time played (the last hour may be partial).</summary>
    [JsonPropertyName("speed_by_hour")] public double[] SpeedByHour { get; set; } = [];

    /// <summary>The same per second of the process's processor time, which a loaded machine does not change.</summary>
    [JsonPropertyName("cpu_speed_by_hour")] public double[] CpuSpeedByHour { get; set; } = [];

    /// <summary>Bytes the process allocated per simulated minute of play, over the run and in each hour played.</summary>
    [JsonPropertyName("alloc_bytes_per_sim_minute")] public long AllocationPerMinute { get; set; }
    [JsonPropertyName("alloc_bytes_per_sim_minute_by_hour")] public long[] AllocationPerMinuteByHour { get; set; } = [];

    /// <summary>Times the store ("KVP.data") and the inventory file ("Inventory.data") were written in the run, the leaving included.</summary>
    [JsonPropertyName("store_writes")] public int StoreWrites { get; set; }
    [JsonPropertyName("inventory_writes")] public int InventoryWrites { get; set; }

    // What the bot did (all 0 without it).
    [JsonPropertyName("bot_taps")] public int BotTaps { get; set; }
    [JsonPropertyName("bot_misses")] public int BotMisses { get; set; }
    [JsonPropertyName("bot_timeouts")] public int BotTimeouts { get; set; }
    [JsonPropertyName("bot_batches_started")] public int BotBatchesStarted { get; set; }
    [JsonPropertyName("bot_batches_collected")] public int BotBatchesCollected { get; set; }

    /// <summary>Bags of ingredients the bot bought, and how many of them were the wholesale cards' bulk bags.</summary>
    [JsonPropertyName("bot_bags_bought")] public int BotBagsBought { get; set; }
    [JsonPropertyName("bot_bulk_bags_bought")] public int BotBulkBagsBought { get; set; }

    /// <summary>Dollars the bot emptied out of the tip jar into its cash.</summary>
    [JsonPropertyName("bot_tips_collected")] public decimal BotTipsCollected { get; set; }
    [JsonPropertyName("bot_orders_completed")] public int BotOrdersCompleted { get; set; }
    [JsonPropertyName("bot_orders_cancelled")] public int BotOrdersCancelled { get; set; }
    [JsonPropertyName("bot_level_up_choices")] public int BotLevelUpChoices { get; set; }
    [JsonPropertyName("bot_researches")] public int BotResearches { get; set; }
    [JsonPropertyName("bot_restocks")] public int BotRestocks { get; set; }
    [JsonPropertyName("upgrades_bought")] public int UpgradesBought { get; set; }

    /// <summary>Decor the bot researched on the customise screens, and new themes it then applied.</summary>
    [JsonPropertyName("bot_themes_researched")] public int BotThemesResearched { get; set; }
    [JsonPropertyName("bot_themes_applied")] public int BotThemesApplied { get; set; }

    /// <summary>The experience the bot's completed sales were worth; sales earn it once the first business class is owned.</summary>
    [JsonPropertyName("selling_experience")] public int SellingExperience { get; set; }

    /// <summary>The seasonal pack on at the end (empty for none), its token balance, the tokens it earned in the run, its level (its recipes' stars) and its recipes unlocked.</summary>
    [JsonPropertyName("pack")] public string Pack { get; set; } = "";
    [JsonPropertyName("pack_tokens")] public int PackTokens { get; set; }
    [JsonPropertyName("pack_tokens_earned")] public int PackTokensEarned { get; set; }
    [JsonPropertyName("pack_level")] public int PackLevel { get; set; }
    [JsonPropertyName("pack_recipes_unlocked")] public int PackRecipesUnlocked { get; set; }

    /// <summary>Pack recipes the bot unlocked in the pack's shop, and the pack's decorations it bought (each shown once bought).</summary>
    [JsonPropertyName("bot_pack_recipes_bought")] public int BotPackRecipesBought { get; set; }
    [JsonPropertyName("bot_pack_items_bought")] public int BotPackItemsBought { get; set; }

    /// <summary>The Christmas tree: the bot's restocks and the canes they hung, the canes customers took, the times it was emptied and the presents opened.</summary>
    [JsonPropertyName("pack_tree_restocks")] public int PackTreeRestocks { get; set; }
    [JsonPropertyName("pack_tree_canes_stocked")] public int PackTreeCanesStocked { get; set; }
    [JsonPropertyName("pack_tree_canes_taken")] public int PackTreeCanesTaken { get; set; }
    [JsonPropertyName("pack_tree_emptied")] public int PackTreeEmptied { get; set; }
    [JsonPropertyName("pack_presents_opened")] public int PackPresentsOpened { get; set; }

    /// <summary>The Halloween candy bowl: the bot's refills, the pieces customers took and the times it was emptied.</summary>
    [JsonPropertyName("pack_bowl_refills")] public int PackBowlRefills { get; set; }
    [JsonPropertyName("pack_bowl_pieces_taken")] public int PackBowlPiecesTaken { get; set; }
    [JsonPropertyName("pack_bowl_emptied")] public int PackBowlEmptied { get; set; }

    /// <summary>The Spring egg hunt and lemon tree: the eggs the bot found, the tokens they gave and its lemon harvests.</summary>
    [JsonPropertyName("pack_eggs_found")] public int PackEggsFound { get; set; }
    [JsonPropertyName("pack_egg_tokens")] public int PackEggTokens { get; set; }
    [JsonPropertyName("pack_lemons_harvested")] public int PackLemonsHarvested { get; set; }

    /// <summary>Any pack's free decorations: the groups the bot uncovered and the times it changed one to its next option.</summary>
    [JsonPropertyName("pack_decorations_uncovered")] public int PackDecorationsUncovered { get; set; }
    [JsonPropertyName("pack_decorations_cycled")] public int PackDecorationsCycled { get; set; }
}
