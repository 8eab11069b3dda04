// The maker's library has classes named like some of the game's own; inside the game these names mean the game's.
global using LocalizationManager = Casebook.Game.Core.Localization.LocalizationManager;
global using LocalizedText = Casebook.Game.Core.Localization.LocalizedText;
