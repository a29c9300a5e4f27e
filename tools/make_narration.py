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
    # Latin runs glued to Myanmar letters count too, so no \b here
    return re.sub(r"(?<![A-Za-z0-9])[A-Z][A-Za-z0-9]*(?![A-Za-z0-9])",
                  lambda m: spell_formula(m.group(0)) if is_formula(m.group(0)) else m.group(0), text)


ROMAN = {"I": 1, "II": 2, "III": 3, "IV": 4, "V": 5, "VI": 6, "VII": 7}


def oxidation_states(text, words):
    """'Copper(II) oxide' is read 'copper two oxide'."""
    return re.sub(r"\s?\((I|II|III|IV|V|VI|VII)\)\s?", lambda m: f" {words(ROMAN[m.group(1)])} ", text)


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
    (r"g\s?/\s?cm\^?3|g\s?cm\^?-3", "ဂရမ်ပါး ကုဗစင်တီမီတာ"),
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
        text = oxidation_states(text, lambda n: DIGITS_EN[n])
        text = units(text, UNITS_EN)
        text = minus_en(text)
        text = powers_en(text)
        text = formulas(text)
    else:
        text = text.translate(MYA_DIGITS)
        text = sentences(text, "။")
        text = oxidation_states(text, lambda n: MYA_DIGIT_WORDS[n])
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
    name = re.sub(r"\s+", " ", oxidation_states(plain(name), lambda n: DIGITS_EN[n])).strip()
    return f"{name}. {spoken}."


# ---------------------------------------------------------------- speech

# The Myanmar voice spells Latin words letter by letter, so English glosses
# and spelled formulas inside a Myanmar text go to the English voice.
LATIN_RUN = re.compile(r"[A-Za-z][A-Za-z0-9'\-]*(?:[ \t]+[A-Za-z0-9][A-Za-z0-9'\-]*)*")
PUNCT = "()[]။၊.,;:!?-"


def pause_for(chars):
    """Pause between two voice segments, from the punctuation between them."""
    if any(c in "။.!?" for c in chars):
        return 0.45
    if any(c in "၊,;:" for c in chars):
        return 0.25
    if any(c in "()[]" for c in chars):
        return 0.15
    return 0.06


def voice_segments(text, lang):
    """[(voice, text, pause after)] for one clip."""
    voice = LANGS[lang]["voice"]
    if lang == "ENG":
        return [(voice, text, 0.0)]
    pieces, pos = [], 0
    for m in LATIN_RUN.finditer(text):
        pieces += [(voice, text[pos:m.start()]), (LANGS["ENG"]["voice"], m.group(0))]
        pos = m.end()
    pieces.append((voice, text[pos:]))
    segs, tail, between = [], "", ""
    for v, t in pieces:
        if not any(c not in PUNCT and not c.isspace() for c in t):
            between += t                      # punctuation only: it is a pause
            continue
        lead = t[:len(t) - len(t.lstrip(PUNCT + " "))]
        if segs:
            pv, pt, _ = segs[-1]
            segs[-1] = (pv, pt, pause_for(tail + between + lead))
        segs.append((v, t.replace("(", " ").replace(")", " ").strip(), 0.0))
        tail = t[len(t.rstrip(PUNCT + " ")):]
        between = ""
    return segs


def espeak(voice, text, wav):
    src = wav.with_suffix(".txt")
    src.write_text(text, encoding="utf-8")
    run = subprocess.run(["espeak-ng", "-v", voice, "-s", str(SPEED), "-g", str(WORD_GAP),
                          "-f", str(src), "-w", str(wav)], capture_output=True)
    return run.returncode == 0 and wav.exists() and wav.stat().st_size > 1000


def syllable_start(text, i):
    """A Myanmar consonant that opens a syllable (not killed, not stacked)."""
    c = text[i]
    nxt = text[i + 1] if i + 1 < len(text) else ""
    return "\u1000" <= c <= "\u1021" and nxt not in "\u103a\u1039" and text[i - 1] != "\u1039"


def split_point(text):
    """Where to halve a clause espeak-ng cannot speak, and the pause there:
    after a full stop, after a comma, at a space, or between syllables."""
    for marks, pause in (("။.", 0.4), ("၊,", 0.2)):
        cuts = [i + 1 for i, c in enumerate(text[:-1]) if c in marks]
        if cuts:
            return min(cuts, key=lambda i: abs(i - len(text) / 2)), pause
    cuts = [i for i, c in enumerate(text) if c == " "] or \
           [i for i in range(1, len(text)) if syllable_start(text, i)]
    return (min(cuts, key=lambda i: abs(i - len(text) / 2)), 0.05) if cuts else (None, 0)


class Parts:
    """WAV pieces of one clip, in order, with the pauses between them."""

    def __init__(self, work):
        self.work, self.files, self.splits = work, [], 0

    def wav(self, tag):
        return self.work / f"{len(self.files)}.{tag}.wav"

    def pause(self, seconds):
        gap = self.wav("gap")
        subprocess.run(["sox", "-n", "-r", "22050", "-c", "1", "-b", "16", gap, "trim", "0", f"{seconds:.2f}"],
                       check=True, capture_output=True)
        self.files.append(gap)

    def say(self, voice, text):
        # espeak-ng's Myanmar voice aborts on some long clauses; such a clause
        # is spoken in two halves, split at a space or between syllables.
        raw = self.wav("raw")
        if espeak(voice, text, raw):
            cut = self.wav("cut")
            subprocess.run(["sox", raw, "-r", "22050", "-c", "1", "-b", "16", cut,
                            "silence", "1", "0.01", "0.2%", "reverse",
                            "silence", "1", "0.01", "0.2%", "reverse"], check=True, capture_output=True)
            self.files.append(cut)
            return
        i, pause = split_point(text)
        if i is None:
            raise RuntimeError(f"espeak-ng cannot speak {text!r}")
        self.splits += 1
        self.say(voice, text[:i].strip())
        self.pause(pause)
        self.say(voice, text[i:].strip())


def speak(segments, out_ogg, work):
    """espeak-ng each segment, join them with their pauses, then sox: trim
    both ends, fade, even level, mono 22050 Hz Vorbis."""
    work.mkdir(parents=True, exist_ok=True)
    parts = Parts(work)
    for k, (voice, text, pause) in enumerate(segments):
        parts.say(voice, text)
        if pause > 0 and k < len(segments) - 1:
            parts.pause(pause)
    out_ogg.parent.mkdir(parents=True, exist_ok=True)
    tmp = out_ogg.with_name(out_ogg.stem + ".part.ogg")
    # fade-out: fade in the reversed end, then reverse back
    subprocess.run(["sox", "-R", *parts.files, "-C", "2", "-r", "22050", "-c", "1", tmp,
                    "fade", "q", "0.01", "reverse", "fade", "q", "0.04", "reverse",
                    "gain", "-n", "-2", "pad", "0.05", "0.1"],
                   check=True, capture_output=True)
    os.replace(tmp, out_ogg)
    return duration(out_ogg), parts.splits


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


def expected_clips():
    for lang in LANGS:
        for folder, _ in CARD_CLIPS:
            for element in ELEMENTS.values():
                yield lang, folder, element
        for folder in (["C_Name"] if lang == "ENG" else []) + [f for f, _ in COMPOUND_CLIPS]:
            for key in COMPOUNDS:
                yield lang, folder, key


def check(out):
    """Every clip the application looks up is there, mono 22050 Hz Vorbis, not empty."""
    faults = 0
    for lang, folder, name in expected_clips():
        path = out / lang / folder / f"{name}.ogg"
        if not path.exists():
            print(f"missing {lang}/{folder}/{name}.ogg")
            faults += 1
            continue
        info = subprocess.run(["soxi", str(path)], capture_output=True, text=True).stdout
        fields = dict((k.strip(), v.strip()) for k, _, v in
                      (line.partition(":") for line in info.splitlines()) if v)
        seconds = duration(path)
        if fields.get("Channels") != "1" or fields.get("Sample Rate") != "22050" \
                or "Vorbis" not in fields.get("Sample Encoding", "") or seconds < 0.5:
            print(f"bad {lang}/{folder}/{name}.ogg: {fields.get('Channels')} ch, "
                  f"{fields.get('Sample Rate')} Hz, {fields.get('Sample Encoding')}, {seconds:.2f} s")
            faults += 1
    print(f"{sum(1 for _ in expected_clips())} clips expected, {faults} faults")
    return faults


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("descriptions", nargs="?", default="assets/Text/Descriptions",
                    help="folder with the description files (default: %(default)s)")
    ap.add_argument("--out", default="assets/Audio", help="audio folder (default: %(default)s)")
    ap.add_argument("--lang", nargs="+", choices=sorted(LANGS), default=sorted(LANGS))
    ap.add_argument("--only", nargs="+", metavar="NAME", help="make only clips with these file names")
    ap.add_argument("--show", action="store_true", help="print the spoken texts, make nothing")
    ap.add_argument("--check", action="store_true",
                    help="only check that every clip the application loads exists and is sound")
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

    if args.check:
        sys.exit(1 if check(out) else 0)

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
            seconds, splits = speak(voice_segments(text, lang), path, Path(tmp) / str(i))
            return lang, folder, name, text, path, seconds, splits

        with ThreadPoolExecutor(max_workers=args.jobs) as pool:
            for lang, folder, name, text, path, seconds, splits in pool.map(one, enumerate(work)):
                made.add(path)
                flag = "" if rate_ok(lang, text, seconds) else "  <- length looks wrong"
                if flag:
                    bad += 1
                    problems.append(f"{lang}/{folder}/{name}: {seconds:.2f} s for {len(text)} characters")
                note = f"  ({splits} clause splits)" if splits else ""
                print(f"{lang}/{folder}/{name}.ogg {seconds:6.2f} s{note}{flag}")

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
