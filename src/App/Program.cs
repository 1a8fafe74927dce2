using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Headless;

var platform = new HeadlessPlatform();
using var engine = new GameEngine(platform);
engine.Scenes.Register("Placeholder", w => w.Create("Title").AddComponent<Label>().Text = "Catwalk Duel");
engine.Scenes.LoadImmediately("Placeholder");
engine.Run(60);
return engine.ExceptionCount == 0 ? 0 : 1;
