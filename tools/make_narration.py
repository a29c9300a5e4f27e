#!/usr/bin/env python3
"""Speak the card and compound description texts into narration clips.

Reads Card_ENG.json, Card_MYA.json, Compound_ENG.json and Compound_MYA.json
from the descriptions folder and writes, with espeak-ng and sox,

    <out>/ENG/F_UsageTitle/<Element>.ogg    usage_title
    <out>/ENG/F_UsageDesc/<Element>.ogg     usage_desc
    <out>/ENG/B_RealThings/<Element>.ogg    physical_properties
    <out>/ENG/C_Name/<Key>.ogg              compound name and formula
    <out>/ENG/C_Appearance/<Key>.ogg        compound_appearance
    <out>/ENG/C_Usage/<Key>.ogg             compound_usage

and the same under MYA/ except C_Name (both languages play the English
compound name). <Element> is the English element name, <Key> the compound
key. Clips are mono 22050 Hz Ogg Vorbis, trimmed and faded.

    python3 tools/make_narration.py [DESCRIPTIONS] [--out assets/Audio]
"""
import argparse
import json
import os
import re
import shutil
import subprocess
import sys
import tempfile
from concurrent.futures import ThreadPoolExecutor
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent

# Card records carry their name in their own language, so the English
# element name (the clip's file name) comes from the symbol.
ELEMENTS = {
    "H": "Hydrogen", "He": "Helium", "Li": "Lithium", "Be": "Beryllium", "B": "Boron",
    "C": "Carbon", "N": "Nitrogen", "O": "Oxygen", "F": "Fluorine", "Ne": "Neon",
    "Na": "Sodium", "Mg": "Magnesium", "Al": "Aluminum", "Si": "Silicon", "P": "Phosphorus",
    "S": "Sulphur", "Cl": "Chlorine", "Ar": "Argon", "K": "Potassium", "Ca": "Calcium",
    "Sc": "Scandium", "Ti": "Titanium", "V": "Vanadium", "Cr": "Chromium", "Mn": "Manganese",
    "Fe": "Iron", "Co": "Cobalt", "Ni": "Nickel", "Cu": "Copper", "Zn": "Zinc",
}

COMPOUNDS = ["H2", "O2", "N2", "Cl2", "HCl", "NaCl", "KCl", "NaF", "LiF", "MgO", "CaO",
             "H2O", "CO", "CO2", "NH3", "CH4", "SO2", "NaOH", "HF", "ZnO", "CuO", "FeS"]

LANGS = {
    "ENG": {"voice": "en-gb", "card": "Card_ENG.json", "compound": "Compound_ENG.json"},
    "MYA": {"voice": "my", "card": "Card_MYA.json", "compound": "Compound_MYA.json"},
}

CARD_CLIPS = [("F_UsageTitle", "usage_title"), ("F_UsageDesc", "usage_desc"),
              ("B_RealThings", "physical_properties")]
COMPOUND_CLIPS = [("C_Appearance", "compound_appearance"), ("C_Usage", "compound_usage")]

SPEED = 140          # words per minute: clear and a little slow for learners
WORD_GAP = 1         # extra pause between words, in 10 ms units

# Every element symbol, so a formula can be told from an ordinary word.
SYMBOLS = set("""H He Li Be B C N O F Ne Na Mg Al Si P S Cl Ar K Ca Sc Ti V Cr Mn Fe Co Ni
Cu Zn Ga Ge As Se Br Kr Rb Sr Y Zr Nb Mo Tc Ru Rh Pd Ag Cd In Sn Sb Te I Xe Cs Ba La Ce Pr
Nd Pm Sm Eu Gd Tb Dy Ho Er Tm Yb Lu Hf Ta W Re Os Ir Pt Au Hg Tl Pb Bi Po At Rn Fr Ra Ac Th
Pa U Np Pu Am Cm Bk Cf Es Fm Md No Lr Rf Db Sg Bh Hs Mt Ds Rg Cn Nh Fl Mc Lv Ts Og""".split())

LETTERS = {  # spellings espeak-ng reads as English letter names
    "A": "eh", "B": "bee", "C": "see", "D": "dee", "E": "ee", "F": "ef", "G": "jee",
    "H": "aitch", "I": "eye", "J": "jay", "K": "kay", "L": "el", "M": "em", "N": "en",
    "O": "oh", "P": "pee", "Q": "cue", "R": "ar", "S": "ess", "T": "tee", "U": "you",
    "V": "vee", "W": "double you", "X": "ex", "Y": "why", "Z": "zed",
}
DIGITS_EN = "zero one two three four five six seven eight nine".split()

# ---------------------------------------------------------------- text clean-up

SUPERSCRIPT = str.maketrans("⁰¹²³⁴⁵⁶⁷⁸⁹⁻⁺", "0123456789-+")
SUBSCRIPT = str.maketrans("₀₁₂₃₄₅₆₇₈₉", "0123456789")
MYA_DIGITS = str.maketrans("၀၁၂၃၄၅၆၇၈၉", "0123456789")
NUM = r"(?:\d+(?:,\d{3})*(?:\.\d+)?)"


def plain(text):
    """Drop rich-text mark-up and odd characters, keep a superscript as ^n."""
    text = re.sub(r"<sup>(.*?)</sup>", lambda m: "^" + m.group(1), text, flags=re.I | re.S)
    text = re.sub(r"<sub>(.*?)</sub>", r"\1", text, flags=re.I | re.S)
    text = re.sub(r"<[^<>]*>", "", text)
    text = re.sub(r"([⁰¹²³⁴⁵⁶⁷⁸⁹⁻⁺]+)", lambda m: "^" + m.group(1).translate(SUPERSCRIPT), text)
    text = text.translate(SUBSCRIPT)
    text = text.replace("\u2212", "-").replace("\u00a0", " ").replace("\u200b", "")
    text = re.sub(r"[–—](?=\s*\d)", "-", text)
    text = text.replace("º", "°").replace("℃", "°C")
    return text


def sentences(text, stop):
    """Lines and bullets become sentences, so each gets its pause."""
    out = []
    for line in re.split(r"[\r\n]+", text):
        line = re.sub(r"^\s*(?:[•·▪◦*]|-(?!\d)|\d+[.)](?=\s))\s*", "", line).strip()
        if not line:
            continue
        if line[-1] not in ".!?;:။၊":
            line += stop
        out.append(line)
    return " ".join(out)


def spell_formula(token):
    """'NaCl' -> 'en eh see el', 'H2O' -> 'aitch two oh'."""
    words = []
    for ch in token:
        if ch.isdigit():
            words.append(DIGITS_EN[int(ch)])
        else:
            words.append(LETTERS[ch.upper()])
    return " ".join(words)


def is_formula(token):
    """A run of element symbols with counts that holds a digit or two capitals."""
    parts = re.fullmatch(r"(?:[A-Z][a-z]?\d*)+", token)
    if not parts:
        return False
    symbols = re.findall(r"[A-Z][a-z]?", token)
    if not all(s in SYMBOLS for s in symbols):
        return False
    return any(c.isdigit() for c in token) or len(symbols) >= 2


def formulas(text):
    return re.sub(r"\b[A-Z][A-Za-z0-9]*\b",
                  lambda m: spell_formula(m.group(0)) if is_formula(m.group(0)) else m.group(0), text)


# Units that follow a number, longest first; English words for each.
UNITS_EN = [
    (r"°\s?C", "degrees Celsius"), (r"°\s?F", "degrees Fahrenheit"), (r"°", "degrees"),
    (r"g\s?/\s?cm\^?3|g\s?cm\^?-3", "grams per cubic centimetre"),
    (r"kg\s?/\s?m\^?3|kg\s?m\^?-3", "kilograms per cubic metre"),
    (r"g\s?/\s?dm\^?3", "grams per cubic decimetre"),
    (r"g\s?/\s?m[lL]", "grams per millilitre"),
    (r"g\s?/\s?[lL]", "grams per litre"),
    (r"kJ\s?/\s?mol|kJ\s?mol\^?-1", "kilojoules per mole"),
    (r"J\s?/\s?mol", "joules per mole"),
    (r"g\s?/\s?mol", "grams per mole"),
    (r"eV", "electron volts"), (r"pm", "picometres"), (r"nm", "nanometres"),
    (r"mm", "millimetres"), (r"cm\^?3", "cubic centimetres"), (r"cm", "centimetres"),
    (r"km", "kilometres"), (r"m\^?3", "cubic metres"), (r"m", "metres"),
    (r"kg", "kilograms"), (r"mg", "milligrams"), (r"g", "grams"),
    (r"mL|ml", "millilitres"), (r"L", "litres"), (r"K", "kelvin"), (r"%", "percent"),
    (r"u|amu", "atomic mass units"), (r"atm", "atmospheres"), (r"kPa", "kilopascals"),
]

UNITS_MYA = [  # the Myanmar voice reads these; the rest go to the English words
    (r"°\s?C", "ဒီဂရီစင်တီဂရိတ်"), (r"°\s?F", "ဒီဂရီဖာရင်ဟိုက်"), (r"°", "ဒီဂရီ"),
    (r"K", "ကယ်လ်ဗင်"), (r"%", "ရာခိုင်နှုန်း"),
]


def units(text, table):
    for pattern, words in table:
        text = re.sub(rf"({NUM})\s?(?:{pattern})(?![A-Za-z])", rf"\1 {words}", text)
    return text


def minus_en(text):
    text = re.sub(rf"(^|[\s(:=,;/~])-\s?(?={NUM})", r"\1minus ", text)
    return re.sub(rf"({NUM})\s?-\s?({NUM})", r"\1 to \2", text)


def powers_en(text):
    text = re.sub(rf"({NUM})\s?[x×]\s?10\^(-?\d+)",
                  lambda m: f"{m.group(1)} times ten to the power {'minus ' if m.group(2)[0] == '-' else ''}"
                            f"{m.group(2).lstrip('-')}", text)
    return text.replace("^", " ")


# ---------------------------------------------------------------- Myanmar numbers

MYA_DIGIT_WORDS = ["သုည", "တစ်", "နှစ်", "သုံး", "လေး", "ငါး", "ခြောက်", "ခုနစ်", "ရှစ်", "ကိုး"]
# (place value, plain word, word when lower places follow)
MYA_PLACES = [(10 ** 6, "သန်း", "သန်း"), (10 ** 5, "သိန်း", "သိန်း"), (10 ** 4, "သောင်း", "သောင်း"),
              (1000, "ထောင်", "ထောင့်"), (100, "ရာ", "ရာ့"), (10, "ဆယ်", "ဆယ့်")]


def mya_integer(n):
    if n == 0:
        return MYA_DIGIT_WORDS[0]
    if n >= 10 ** 7:
        return " ".join(MYA_DIGIT_WORDS[int(d)] for d in str(n))
    words = []
    for value, word, joined in MYA_PLACES:
        if n >= value:
            count, n = divmod(n, value)
            head = MYA_DIGIT_WORDS[count] if count < 10 else mya_integer(count)
            words.append(head + (joined if n else word))
    if n:
        words.append(MYA_DIGIT_WORDS[n])
    return " ".join(words)


def mya_number(text):
    """'-259.14' -> Myanmar words: minus, whole part by places, decimals digit by digit."""
    negative = text.startswith("-")
    text = text.lstrip("-").replace(",", "")
    whole, _, frac = text.partition(".")
    words = mya_integer(int(whole or "0"))
    if frac:
        words += " ဒသမ " + " ".join(MYA_DIGIT_WORDS[int(d)] for d in frac)
    return ("အနုတ် " if negative else "") + words


def numbers_mya(text):
    text = re.sub(rf"({NUM})\s?[-–]\s?({NUM})", r"\1 မှ \2 အထိ", text)
    text = re.sub(rf"(?<![A-Za-z0-9.])(-?){NUM}(?![A-Za-z0-9])", lambda m: " " + mya_number(m.group(0)) + " ", text)
    return re.sub(r"[ \t]+", " ", text)


# ---------------------------------------------------------------- per language

def speakable(text, lang):
    text = plain(text)
    if lang == "ENG":
        text = sentences(text, ".")
        text = units(text, UNITS_EN)
        text = minus_en(text)
        text = powers_en(text)
        text = formulas(text)
    else:
        text = text.translate(MYA_DIGITS)
        text = sentences(text, "။")
        text = units(text, UNITS_MYA)
        text = units(text, UNITS_EN)
        text = re.sub(r"\^(-?\d+)", r" \1", text)
        text = formulas(text)
        text = numbers_mya(text)
    text = re.sub(r"\s+", " ", text).strip()
    return text


def compound_name_text(record):
    name = record.get("name", "").strip()
    key = record.get("formula", "").strip()
    spoken = spell_formula(key)
    if not name or name.replace(" ", "").lower() == key.lower():
        return f"{spoken}."
    return f"{plain(name)}. {spoken}."


# ---------------------------------------------------------------- speech

def speak(text, voice, out_ogg, work):
    """espeak-ng to WAV, then sox: trim both ends, fade, even level, mono 22050 Hz Vorbis."""
    work.mkdir(parents=True, exist_ok=True)
    src = work / "text.txt"
    wav = work / "speech.wav"
    src.write_text(text, encoding="utf-8")
    subprocess.run(["espeak-ng", "-v", voice, "-s", str(SPEED), "-g", str(WORD_GAP),
                    "-f", str(src), "-w", str(wav)], check=True, capture_output=True)
    out_ogg.parent.mkdir(parents=True, exist_ok=True)
    tmp = out_ogg.with_name(out_ogg.stem + ".part.ogg")
    # silence at the start, reversed, silence at the (new) start, fade-in on
    # the reversed end = fade-out, reverse back, short fade-in
    subprocess.run(["sox", wav, "-C", "2", "-r", "22050", "-c", "1", tmp,
                    "silence", "1", "0.02", "0.2%", "reverse",
                    "silence", "1", "0.02", "0.2%", "fade", "q", "0.04", "reverse",
                    "fade", "q", "0.01", "gain", "-n", "-2", "pad", "0.05", "0.1"],
                   check=True, capture_output=True)
    os.replace(tmp, out_ogg)
    return duration(out_ogg)


def duration(path):
    out = subprocess.run(["soxi", "-D", str(path)], check=True, capture_output=True, text=True)
    return float(out.stdout.strip())


# ---------------------------------------------------------------- jobs

def load(path):
    with open(path, encoding="utf-8-sig") as f:
        data = json.load(f)
    return data.get("descriptionTextList", [])


def jobs_for(desc_dir, lang, problems):
    """(folder, file name, text) for every clip of one language."""
    cfg = LANGS[lang]
    jobs = []
    card_file = desc_dir / cfg["card"]
    if card_file.exists():
        by_symbol = {}
        for rec in load(card_file):
            by_symbol.setdefault(rec.get("symbol", ""), rec)
        missing = [s for s in ELEMENTS if s not in by_symbol]
        if missing:
            problems.append(f"{cfg['card']}: no record for {', '.join(missing)}")
        for symbol, element in ELEMENTS.items():
            rec = by_symbol.get(symbol)
            if rec is None:
                continue
            for folder, field in CARD_CLIPS:
                jobs.append((folder, element, rec.get(field, "") or "", field))
        extra = sorted(set(by_symbol) - set(ELEMENTS))
        if extra:
            problems.append(f"{cfg['card']}: records not on a card, skipped: {', '.join(extra)}")
    else:
        problems.append(f"{cfg['card']} not found")

    compound_file = desc_dir / cfg["compound"]
    if compound_file.exists():
        by_key = {}
        for rec in load(compound_file):
            by_key.setdefault(rec.get("formula", ""), rec)
        missing = [k for k in COMPOUNDS if k not in by_key]
        if missing:
            problems.append(f"{cfg['compound']}: no record for {', '.join(missing)}")
        for key in COMPOUNDS:
            rec = by_key.get(key)
            if rec is None:
                continue
            if lang == "ENG":
                jobs.append(("C_Name", key, compound_name_text(rec), "name"))
            for folder, field in COMPOUND_CLIPS:
                jobs.append((folder, key, rec.get(field, "") or "", field))
        extra = sorted(set(by_key) - set(COMPOUNDS))
        if extra:
            problems.append(f"{cfg['compound']}: unknown compound keys, skipped: {', '.join(extra)}")
    else:
        problems.append(f"{cfg['compound']} not found")
    return jobs


def rate_ok(lang, text, seconds):
    """Catch a clip that is cut short or runs on: characters per second."""
    letters = len(re.sub(r"\s", "", text))
    if letters < 12:
        return seconds > 0.3
    cps = letters / seconds
    low, high = (6, 22) if lang == "ENG" else (3, 30)
    return low <= cps <= high


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("descriptions", nargs="?", default="assets/Text/Descriptions",
                    help="folder with the description files (default: %(default)s)")
    ap.add_argument("--out", default="assets/Audio", help="audio folder (default: %(default)s)")
    ap.add_argument("--lang", nargs="+", choices=sorted(LANGS), default=sorted(LANGS))
    ap.add_argument("--only", nargs="+", metavar="NAME", help="make only clips with these file names")
    ap.add_argument("--show", action="store_true", help="print the spoken texts, make nothing")
    ap.add_argument("--jobs", type=int, default=os.cpu_count() or 4)
    args = ap.parse_args()

    for tool in ("espeak-ng", "sox", "soxi"):
        if shutil.which(tool) is None and not args.show:
            sys.exit(f"{tool} is needed: apt-get install espeak-ng sox libsox-fmt-all")

    desc_dir = Path(args.descriptions)
    if not desc_dir.is_absolute() and not desc_dir.exists():
        desc_dir = ROOT / desc_dir
    out = Path(args.out)
    if not out.is_absolute():
        out = ROOT / out

    problems = []
    work = []
    for lang in args.lang:
        for folder, name, raw, field in jobs_for(desc_dir, lang, problems):
            if args.only and name not in args.only:
                continue
            text = speakable(raw, lang) if field != "name" else raw
            if not re.search(r"\w", text):
                problems.append(f"{lang} {folder}/{name}: empty {field}, no clip")
                continue
            work.append((lang, folder, name, text))

    if args.show:
        for lang, folder, name, text in work:
            print(f"{lang}/{folder}/{name}: {text}")
        for p in problems:
            print("!", p, file=sys.stderr)
        return

    made = set()
    bad = 0
    folders = {(lang, folder) for lang, folder, _, _ in work}
    with tempfile.TemporaryDirectory(prefix="narration-") as tmp:
        def one(i_item):
            i, (lang, folder, name, text) = i_item
            path = out / lang / folder / f"{name}.ogg"
            seconds = speak(text, LANGS[lang]["voice"], path, Path(tmp) / str(i))
            return lang, folder, name, text, path, seconds

        with ThreadPoolExecutor(max_workers=args.jobs) as pool:
            for lang, folder, name, text, path, seconds in pool.map(one, enumerate(work)):
                made.add(path)
                flag = "" if rate_ok(lang, text, seconds) else "  <- length looks wrong"
                if flag:
                    bad += 1
                    problems.append(f"{lang}/{folder}/{name}: {seconds:.2f} s for {len(text)} characters")
                print(f"{lang}/{folder}/{name}.ogg {seconds:6.2f} s{flag}")

    # On a full run, a clip whose record has gone is removed from the folders
    # that were just made from a description file.
    if not args.only:
        for lang, folder in sorted(folders):
            for f in sorted((out / lang / folder).glob("*.ogg")):
                if f not in made:
                    f.unlink()
                    print(f"removed {lang}/{folder}/{f.name}")

    print(f"{len(made)} clips")
    for p in problems:
        print("!", p, file=sys.stderr)
    # a missing record or a clip of doubtful length fails the run
    sys.exit(1 if problems or bad else 0)


if __name__ == "__main__":
    main()
