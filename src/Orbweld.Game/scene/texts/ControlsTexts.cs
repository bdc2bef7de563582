namespace Orbweld_Engine;

/// <summary>The controls screen's texts: its title, the columns, each action's name and what the screen says as keys are bound.</summary>
public static class ControlsTexts
{
    //                                                       English          French                 German              Italian                 Russian              Spanish
    public static readonly LocalizedText Title = new("Controls", "Commandes", "Steuerung", "Comandi", "Управление", "Controles");
    public static readonly LocalizedText Change = new("Change", "Modifier", "Ändern", "Modifica", "Изменить", "Cambiar");
    public static readonly LocalizedText Keys = new("Keys", "Touches", "Tasten", "Tasti", "Клавиши", "Teclas");
    public static readonly LocalizedText Pad = new("Pad", "Manette", "Gamepad", "Pad", "Геймпад", "Mando");
    public static readonly LocalizedText Reset = new("Defaults", "Par défaut", "Standard", "Predefiniti", "Сбросить", "Por defecto");
    public static readonly LocalizedText Choose = new("Pick a key to change it", "Choisissez une touche à changer", "Taste zum Ändern wählen", "Scegli un tasto da cambiare", "Выберите клавишу", "Elige una tecla para cambiarla");
    public static readonly LocalizedText PressKey = new("Press a key (Esc: cancel)", "Appuyez sur une touche (Échap : annuler)", "Taste drücken (Esc: abbrechen)", "Premi un tasto (Esc: annulla)", "Нажмите клавишу (Эскейп: отмена)", "Pulsa una tecla (Esc: cancelar)");
    public static readonly LocalizedText PressButton = new("Press a pad button (Esc: cancel)", "Appuyez sur un bouton (Échap : annuler)", "Gamepad-Taste drücken (Esc: abbrechen)", "Premi un pulsante (Esc: annulla)", "Нажмите кнопку (Эскейп: отмена)", "Pulsa un botón (Esc: cancelar)");
    public static readonly LocalizedText Kept = new("That key is kept for the window", "Cette touche est réservée", "Diese Taste ist reserviert", "Questo tasto è riservato", "Эта клавиша занята окном", "Esa tecla está reservada");
    public static readonly LocalizedText InUse = new("Already used for", "Déjà utilisée pour", "Schon belegt mit", "Già usato per", "Уже занята:", "Ya se usa para");
    public static readonly LocalizedText Swap = new("Swap", "Échanger", "Tauschen", "Scambia", "Поменять", "Cambiar");
    public static readonly LocalizedText Cancel = new("Cancel", "Annuler", "Abbrechen", "Annulla", "Отмена", "Cancelar");

    /// <summary>Each action's name, in the order of <see cref="InputAction"/>.</summary>
    public static readonly IReadOnlyDictionary<InputAction, LocalizedText> Actions = new Dictionary<InputAction, LocalizedText>
    {
        [InputAction.Left] = new("Left", "Gauche", "Links", "Sinistra", "Влево", "Izquierda"),
        [InputAction.Right] = new("Right", "Droite", "Rechts", "Destra", "Вправо", "Derecha"),
        [InputAction.Up] = new("Up", "Haut", "Hoch", "Su", "Вверх", "Arriba"),
        [InputAction.Down] = new("Down", "Bas", "Runter", "Giù", "Вниз", "Abajo"),
        [InputAction.Confirm] = new("Shoot / press", "Tirer / valider", "Schießen / OK", "Tira / premi", "Выстрел / ОК", "Disparar / pulsar"),
        [InputAction.Swap] = new("Swap ball", "Changer de boule", "Kugel tauschen", "Cambia sfera", "Сменить шар", "Cambiar bola"),
        [InputAction.Back] = new("Back", "Retour", "Zurück", "Indietro", "Назад", "Atrás"),
        [InputAction.Pause] = new("Pause", "Pause", "Pause", "Pausa", "Пауза", "Pausa"),
        [InputAction.Shop] = new("Bonuses", "Bonus", "Boni", "Bonus", "Бонусы", "Bonos"),
        [InputAction.Restart] = new("Restart", "Recommencer", "Neustart", "Ricomincia", "Заново", "Reiniciar"),
        [InputAction.PrevPage] = new("Page back", "Page précédente", "Seite zurück", "Pagina prima", "Стр. назад", "Página atrás"),
        [InputAction.NextPage] = new("Next page", "Page suivante", "Seite vor", "Pagina dopo", "Стр. вперёд", "Página siguiente"),
        [InputAction.TiltLeft] = new("Tilt left", "Pencher à gauche", "Links neigen", "Inclina a sinistra", "Наклон влево", "Inclinar izquierda"),
        [InputAction.TiltRight] = new("Tilt right", "Pencher à droite", "Rechts neigen", "Inclina a destra", "Наклон вправо", "Inclinar derecha"),
    };
}
