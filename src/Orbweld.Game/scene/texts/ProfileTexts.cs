/*
 * Words the choice of a local player: say who is playing, or type a name and add it. DefaultName
 * is the one pattern among them and needs its {0} filled in.
 */
namespace Orbweld_Engine;

/// <summary>The local sign-in's texts.</summary>
public static class ProfileTexts
{
    //                                                  English            French                 German              Italian             Russian             Spanish
    public static readonly LocalizedText Title = new("Who is playing?", "Qui joue ?", "Wer spielt?", "Chi gioca?", "Кто играет?", "¿Quién juega?");
    public static readonly LocalizedText NewName = new("Type a new name", "Tapez un nouveau nom", "Neuen Namen tippen", "Scrivi un nuovo nome", "Введите новое имя", "Escribe un nombre nuevo");
    /// <summary>
    /// The other five languages say "add" where the English says "New player".
    /// </summary>
    public static readonly LocalizedText Create = new("New player", "Ajouter", "Hinzufügen", "Aggiungi", "Добавить", "Añadir");
    /// <summary>
    /// With 2 this gives "Player 2", "Joueur 2", "Игрок 2"; the value comes last in each language.
    /// </summary>
    public static readonly LocalizedText DefaultName = new("Player {0}", "Joueur {0}", "Spieler {0}", "Giocatore {0}", "Игрок {0}", "Jugador {0}");
    public static readonly LocalizedText Cancel = new("Cancel", "Annuler", "Abbrechen", "Annulla", "Отмена", "Cancelar");
}
