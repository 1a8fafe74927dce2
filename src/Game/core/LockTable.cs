namespace CatwalkDuel.Game;

// One record per dress-up mode derives from this: a locked flag (true = locked) per item of each category, in
// list order. Lists start empty and are filled the first time the mode builds the category.

/// <summary>A mode's lock lists; each of the mode's category rows reaches its own.</summary>
public abstract class LockTable;
