// Writes art/sky/stars.csv and constellations.csv from the sources credited in THIRD-PARTY.md.
//     node tools/stars/import.mjs <d3-celestial's data folder> <sefstars.txt>
import { readFileSync, writeFileSync } from 'node:fs';

const FAINTEST = 6.6;
const [dataFolder, parallaxFile] = process.argv.slice(2);
const read = name => JSON.parse(readFileSync(`${dataFolder}/${name}.json`));
const write = (name, rows) =>
    writeFileSync(new URL(`../../art/sky/${name}.csv`, import.meta.url), rows.map(row => row.join(',') + '\n').join(''));
const sexagesimal = ([whole, minutes, seconds]) =>
    (whole.includes('-') ? -1 : 1) * (Math.abs(whole) + minutes / 60 + seconds / 3600);

const measured = readFileSync(parallaxFile, 'latin1').split('\n')
    .map(line => line.split(','))
    .filter(fields => !fields[0].startsWith('#') && fields[12] > 0)
    .map(fields => ({
        ra: 15 * sexagesimal(fields.slice(3, 6)), dec: sexagesimal(fields.slice(6, 9)), parallax: +fields[12], mag: +fields[13],
    }));

// The same star lies within a minute of arc, and has about the same brightness.
const parallaxAt = (ra, dec, mag) => measured.find(star =>
    Math.hypot((star.ra - ra) * Math.cos(dec * Math.PI / 180), star.dec - dec) < 1 / 60 && Math.abs(star.mag - mag) < 1.5)?.parallax;

// Where a source is wrong for a star, by the star's name.
const corrected = {
    // Hipparcos's V; the source has an older figure.
    Canopus: { mag: -0.74 },
    // 802 pc (Schiller & Przybilla 2008); a parallax of about 2 mas is not to be trusted for a star this bright.
    Deneb: { parallax: 1.25 },
};
// A name that the source puts on the fainter star of a pair, moved to the brighter, by the brighter's magnitude.
const renamed = { "Bessel's Star": 5.2 };

const names = read('starnames');
const stars = read('stars.8').features
    .filter(star => star.properties.mag <= FAINTEST)
    .sort((a, b) => a.properties.mag - b.properties.mag || a.id - b.id)
    .map(({ id, properties: { mag, bv }, geometry: { coordinates: [longitude, dec] } }) => {
        const ra = (longitude + 360) % 360;
        const { name, bayer, c } = names[id]?.name ? names[id] : {};
        return [ra.toFixed(4), dec, corrected[name]?.mag ?? mag, bv, corrected[name]?.parallax ?? parallaxAt(ra, dec, mag), name, bayer, c];
    });
for (const [name, mag] of Object.entries(renamed)) {
    const from = stars.find(star => star[5] === name);
    const to = stars.find(star => star[2] === mag && star[5] === undefined && Math.abs(star[0] - from[0]) < 0.1);
    [to[5], to[6], to[7], from[5], from[6], from[7]] = [from[5], from[6], from[7], undefined, undefined, undefined];
}

write('stars', [['right ascension', 'declination', 'magnitude', 'B-V', 'parallax', 'name', 'letter', 'constellation'], ...stars]);

const mended = { Ser: ['Serpens', 'Serpentis'], Cru: ['Crux', 'Crucis'], CrA: ['Corona Australis', 'Coronae Australis'] };
const constellations = new Map(read('constellations').features.map(({ id, properties: { name, gen } }) =>
    [id, [id, ...mended[id] ?? [name, gen]].map(text => text.replace(/\s/g, ' '))]));
write('constellations', [['abbreviation', 'name', 'genitive'], ...constellations.values()]);
