namespace Orbweld_Engine;

/// <summary>The daily bonus panel's texts.</summary>
public static class DailyBonusTexts
{
    //                                                  English                French                  German                Italian              Russian                  Spanish
    public static readonly LocalizedText Title = new("Daily bonus", "Bonus du jour", "Tagesbonus", "Bonus del giorno", "Ежедневный бонус", "Bono diario");
    public static readonly LocalizedText Day = new("Day {0}", "Jour {0}", "Tag {0}", "Giorno {0}", "День {0}", "Día {0}");
    public static readonly LocalizedText Purpose = new("Coins each day you play, more for 7 days", "Des pièces chaque jour, plus sur 7 jours", "Münzen jeden Spieltag, 7 Tage lang mehr", "Monete ogni giorno, di più per 7 giorni", "Монеты каждый день, 7 дней всё больше", "Monedas cada día, más durante 7 días");
    public static readonly LocalizedText Collect = new("Collect", "Récupérer", "Abholen", "Riscuoti", "Забрать", "Recoger");
    public static readonly LocalizedText Today = new("Today's coins are waiting", "Les pièces du jour vous attendent", "Die Münzen von heute warten", "Le monete di oggi ti aspettano", "Монеты за сегодня ждут вас", "Las monedas de hoy te esperan");
    public static readonly LocalizedText Tomorrow = new("Come back tomorrow!", "Revenez demain\u00A0!", "Komm morgen wieder!", "Torna domani!", "Возвращайтесь завтра!", "¡Vuelve mañana!");
}
